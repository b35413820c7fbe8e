/*
 * Offers lives for gems or for an ad. Both gem buttons go through Buy, which spends, saves, opens
 * the reward panel, tells listeners and dismisses the popup; the ad button leads to GrantAdLife
 * instead. Either way the lives are passed on as a payout to RewardPanelController rather than
 * added here.
 */
namespace Poplark.Meta;

/// <summary>Lives for gems, two hours of unlimited lives for gems, or one life for an ad.</summary>
public sealed partial class BuyLifePanel : Popup
{
    public const string Source = "buy_life_panel";
    public const int UnlimitedSeconds = 7200;

    private readonly string adsName = Placements.FreeLife;
    private Node adsBtn = null!;

    public int refillCost { get; init; } = 29;

    public int unlimitedLifeCost { get; init; } = 150;

    private static DataController Data => DataController.Instance;

    public static Node Spawn() => Open(Create(new BuyLifePanel()));

    public void OnClickBuyLife() => Buy(refillCost, CollectibleType.Life, DataController.MAX_LIFE - Data.Life);

    /// <summary>
    /// The amount for this item is a length in seconds, not a number of lives.
    /// </summary>
    public void OnClickBuyInfintiteLife() => Buy(unlimitedLifeCost, CollectibleType.Unlimited_Life, UnlimitedSeconds);

    public void OnClickWatchAds()
    {
        // Asked again at the tap, since Start sets the button only once and the offer may have
        // changed since.
        if (AdsController.Instance.IsOffered(adsName))
            AdsController.Instance.WatchFor(adsName, GrantAdLife);
    }

    protected override void Start()
    {
        base.Start();
        adsBtn.Get<Button>().Interactable = AdsController.Instance.IsOffered(adsName);
        FirebaseServiceController.Instance.LogAdsShow(adsName);
    }

    private void GrantAdLife()
    {
        RewardPanelController.Spawn([new PayoutDefinition(CollectibleType.Life, 1)], adsName);
        Dismiss();
    }

    /// <summary>Too few gems open the shop; the purchase never fails silently.</summary>
    private void Buy(int cost, CollectibleType item, int amount)
    {
        // IsClosing is tested first, so a second tap during the closing spends no gems.
        if (IsClosing || !GemSpending.TrySpend(cost, Source))
            return;
        Data.Save();
        RewardPanelController.Spawn([new PayoutDefinition(item, Math.Max(0, amount))], Source);
        MessageManager.Send(QovMessageType.OnDataChange);
        Dismiss();
    }
}
