namespace Poplark.Meta;

/// <summary>The map's way of sending rewards to their counters, and of opening the shop from the HUD.</summary>
public sealed class UIController : Singleton<UIController>
{
    private const float ArrivalSeconds = 1;

    private readonly Func<CollectibleType, Node?> counterOf;
    private bool? isUnlockRemoveAdsIcon;

    public UIController(Func<CollectibleType, Node?> counterOf) => this.counterOf = counterOf;

    public int levelUnlockRemoveAds { get; init; } = 4;

    /// <summary>Decided as the map opens: a player who has paid, or is in an ad-free period, is offered nothing.</summary>
    public bool IsUnlockRemoveAdsIcon => isUnlockRemoveAdsIcon ??=
        DataController.Instance.Player.CurrentLevel >= levelUnlockRemoveAds && Spending.Total == 0;

    /// <summary>Flies the item's picture from a screen point to its counter, then calls back.</summary>
    public void IncreaseCollectible(string name, Vector2 spawnPos, Action? onComplete)
    {
        var item = Items.FromSubtype(name);
        if (counterOf(item) is { } counter && Art.Has(item.Icon()))
            Flight.Send(item.Icon(), spawnPos, counter, size: 72);
        AfterReal(ArrivalSeconds, () => onComplete?.Invoke());
    }

    /// <summary>Only once the story's first steps are done; until then the player has other things to learn.</summary>
    public void SpawnShopPanel()
    {
        if (DataManager.InstanceOrNull?.GameData.StoryData.doneTutorial == false)
            return;
        PanelQueuedManager.Instance.Push(ShopController.Create(), 1);
    }

    protected override void Awake() => _ = IsUnlockRemoveAdsIcon;
}
