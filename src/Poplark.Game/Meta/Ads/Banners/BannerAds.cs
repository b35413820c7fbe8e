namespace Poplark.Meta;

/// <summary>The room that a screen keeps for the banner. The banner is drawn nowhere else, so it never covers a control.</summary>
public sealed partial class BannerAds : Component
{
    public const float Height = 96;

    /// <summary>Where the banner goes; null on a screen that keeps no room for it.</summary>
    public static Node? Slot => Registered<BannerAds>.Value is { IsLive: true } frame ? frame.slot : null;

    protected override void Awake() =>
        Node.On(QovMessageType.OnCompletePurchasePack, Hide).On(QovMessageType.OnCompleteRemoveAdsTemporary, Hide);

    protected override void OnEnable()
    {
        Registered<BannerAds>.Value = this;
        if (!AdsController.Instance.CanShowAds(Placements.Banner))
            Hide();
    }

    private void Hide() => Node.Active = false;
}
