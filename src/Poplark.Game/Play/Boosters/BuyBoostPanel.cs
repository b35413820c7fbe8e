/*
 * Runs one sale from opening to handing over. Spawn builds and opens the dialog, and Start fills
 * in its texts, price and lesson. Gems and ads are two ways to pay that share the isPaying flag
 * and meet in Grant, which passes the goods and the buyer's call-back to the reward panel.
 */
using System.Globalization;
using Poplark.Meta;

namespace Poplark.Play;

/// <summary>Sells one special ball in a level, for gems or for an ad; what is bought is armed at once.</summary>
public sealed partial class BuyBoostPanel : Popup
{
    private const string Source = "buy_boost_panel";

    /// <summary>Gems per unit, by item id / 1000000 - 1, from unlimited life to Gather.</summary>
    private static readonly int[] DefaultPrices = [10, 3, 1, 3, 5, 5, 11, 11, 3, 5, 6];

    /// <summary>
    /// Set by the first payment and not cleared again, so one panel sells once.
    /// </summary>
    private bool isPaying;

    /// <summary>The lesson of the ball for sale, shown in place of its picture.</summary>
    private BoostHowTo? activeTutorialPanel;

    private BuyBoostPanel(CollectibleType boostId, Action? onBoostBought) => (this.boostId, this.onBoostBought) = (boostId, onBoostBought);

    public CollectibleType boostId { get; }

    public int amount { get; init; } = 1;

    public int boostPrice => DefaultPrices[Index] * amount;

    public string adsName { get; init; } = "ads_booster_ingame";

    private readonly Action? onBoostBought;

    /// <summary>
    /// An id of 3,000,000 gives index 2, a price of 1 gem per unit. Ids below 1,000,000 use the
    /// first price, and those past the table the last.
    /// </summary>
    private int Index => Math.Clamp(((int)boostId / 1_000_000) - 1, 0, DefaultPrices.Length - 1);

    public static Node Spawn(CollectibleType boostId, Action? onBoostBought) => Open(Build(new BuyBoostPanel(boostId, onBoostBought)));

    public void OnClickBuyBoost()
    {
        // The spending comes last in the test, so no gems go while the panel is closing or already
        // paid. If it fails, the panel stays open.
        if (isPaying || IsClosing || !GemSpending.TrySpend(boostPrice, Source))
            return;
        isPaying = true;
        DataController.Instance.Save();
        Grant();
        Dismiss();
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        activeTutorialPanel?.Close();
    }

    public void OnClickWatchAdsClaimBoost()
    {
        if (!isPaying && !IsClosing)
            AdsController.Instance.ShowVideoReward(OnEarned, () => Dismiss());
    }

    protected override void Start()
    {
        base.Start();
        tittle.Say($"{(int)boostId}_tittle");
        description.Say($"{(int)boostId}_des");
        price.Text = boostPrice.ToString(CultureInfo.InvariantCulture);
        ShowGems();
        watchAdsBtn.Active = AdsController.Instance.IsOffered(adsName);
        ShowTutorial();
    }

    private void ShowTutorial()
    {
        if (BoostHowTo.For(boostId) is not { } howTo)
            return;
        // The old pictures are hidden before the lesson is added, or the loop would hide the
        // lesson as well.
        foreach (var picture in showcase.Children)
            picture.Active = false;
        showcase.AddChild(howTo).SiblingIndex = 0;
        activeTutorialPanel = howTo.Get<BoostHowTo>();
    }

    private void OnEarned()
    {
        // Asked again because the panel may have been paid for since the ad was started.
        if (isPaying)
            return;
        isPaying = true;
        AdsController.Instance.OnWatchAdsCompleted(adsName);
        Grant();
    }

    private void Grant()
    {
        RewardPanelController.Spawn([new PayoutDefinition(boostId, amount)], Source, onBoostBought);
        // Makes listening slots and gem counts read the saved data again.
        MessageManager.Send(QovMessageType.OnDataChange);
    }

    private void ShowGems() => gemText.Text = $"{DataController.Instance.Gem}";
}
