/*
 * Puts a no-ads button on screen and settles, whenever it is enabled, whether it shows. Messages
 * wired in Create then hide it after a pack purchase, and take its badge away for an ad-free
 * period until ads return.
 */
namespace Poplark.Meta;

/// <summary>The way to be rid of ads: from level 4, for a player who has never paid. It leads to the shop.</summary>
public sealed class RemoveAdsIcon : Component
{
    public const string FIRST_POPUP = "First_RemoveAds_Popup";

    private Node notificationIcon = null!;

    /// <summary>
    /// Decides only when the badge first appears; whether the icon shows comes from UIController.
    /// </summary>
    public int levelUnlock { get; init; } = 4;

    public bool isUnlocked { get; private set; }

    public static Node Create()
    {
        var icon = new RemoveAdsIcon();
        var node = FeatureIcon.Of("features/no_ads", "no_ads_label", icon.OnClick).Named(nameof(RemoveAdsIcon)).With(icon);
        icon.notificationIcon = node["Badge"];
        return node.On(QovMessageType.OnCompletePurchasePack, () => node.Active = false)
            .On(QovMessageType.OnCompleteRemoveAdsTemporary, () => icon.notificationIcon.Active = false)
            .On(QovMessageType.OnEnableAds, () => icon.notificationIcon.Active = true);
    }

    public void OnClick()
    {
        if (isUnlocked)
            UIController.Instance.SpawnShopPanel();
    }

    public void OnClickBanner() => OnClick();

    protected override void OnEnable()
    {
        // Without a UIController the icon counts as locked and hides.
        isUnlocked = UIController.InstanceOrNull?.IsUnlockRemoveAdsIcon ?? false;
        Node.Active = isUnlocked;
        // Needs exactly this level; the stored 1 keeps it from happening twice.
        if (isUnlocked && DataController.Instance.Player.CurrentLevel == levelUnlock && Prefs.GetFloat(FIRST_POPUP) == 0)
        {
            notificationIcon.Active = true;
            Prefs.SetFloat(FIRST_POPUP, 1);
        }
    }
}
