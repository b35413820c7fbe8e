using Poplark.Meta;

namespace Poplark.Frame;

/// <summary>Shows what the player has just received. It grants as it opens; the claim only sends the items on their way.</summary>
public sealed partial class RewardPanelController : Popup
{
    /// <summary>The placement of a reward that cannot be doubled.</summary>
    public const string NoAd = "none";

    private const int MostInRow = 3;
    private const float GrantDelay = 0.1f;
    private const float CloseDelay = 0.05f;

    // The close animation has this long, and the popup goes a moment after it.
    private const float DisappearSeconds = 0.25f, GoneAfter = 0.1f;

    private readonly PayoutDefinition[] payouts;
    private readonly string source;
    private readonly string adsName;
    private readonly Action? onCloseReward;
    private bool isClaimed;
    private bool isDoubled;

    private RewardPanelController(IEnumerable<PayoutDefinition> payouts, string source, Action? onCloseReward, string adsName) =>
        (this.payouts, this.source, this.onCloseReward, this.adsName) = ([.. payouts], source, onCloseReward, adsName);

    /// <summary>Whether the payouts have been granted.</summary>
    public bool hasClaimReward { get; private set; }

    protected override float CloseSeconds => DisappearSeconds + GoneAfter;

    /// <summary>Opens the popup over the active scene.</summary>
    /// <param name="source">What analytics calls the occasion.</param>
    /// <param name="adsName">The rewarded-ad placement that doubles the reward.</param>
    public static Node Spawn(
        IEnumerable<PayoutDefinition> payouts, string source, Action? onCloseReward = null, string adsName = NoAd) =>
        Open(Create(payouts, source, onCloseReward, adsName), Depth.Reward);

    /// <summary>The popup alone, for the popup queue. It grants when it is first shown.</summary>
    public static Node Create(
        IEnumerable<PayoutDefinition> payouts, string source, Action? onCloseReward = null, string adsName = NoAd) =>
        Build(new RewardPanelController(payouts, source, onCloseReward, adsName));

    /// <summary>The popup for the queue, of payouts granted already where they were earned: it only shows them.</summary>
    public static Node CreateGranted(IEnumerable<PayoutDefinition> payouts, string source, Action? onCloseReward = null) =>
        Build(new RewardPanelController(payouts, source, onCloseReward, NoAd) { hasClaimReward = true });

    public void OnClaimClick()
    {
        if (isClaimed || !hasClaimReward)
            return;
        isClaimed = true;
        if (UIController.InstanceOrNull is { } flights)
        {
            foreach (var slot in GiftNodes.Values)
                flights.IncreaseCollectible(slot.Node.Name, slot.Node.ScreenRect.Center, OnItemArrived);
        }
        else
            MessageManager.Send(QovMessageType.OnDataChange);
        Run(Close());
    }

    public void OnClickX2Reward()
    {
        if (!isClaimed && !isDoubled)
            AdsController.Instance.WatchFor(adsName, GrantAgain);
    }

    protected override void Start()
    {
        SoundController.Play("sfx/unlock");
        x2RewardsBtn.Active = adsName != NoAd && AdsController.Instance.IsOffered(adsName);
        ShowRewards(rewardMultiply: 1);
        AfterReal(GrantDelay, ClaimReward);
    }

    // What was paid for must not be lost in the moment before the grant. Whoever waits for the popup hears as it goes.
    protected override void OnDestroy()
    {
        ClaimReward();
        if (IsClosing)
            onCloseReward?.Invoke();
    }

    protected override void OnApplicationPause(bool paused) => ClaimReward();

    private static void OnItemArrived()
    {
        SoundController.Instance.PlaySingle(SoundController.Instance.rewardAudio);
        MessageManager.Send(QovMessageType.OnDataChange);
    }

    private void ClaimReward()
    {
        if (hasClaimReward)
            return;
        hasClaimReward = true;
        Rewards.Grant(payouts, source);
    }

    private void GrantAgain()
    {
        if (isDoubled)
            return;
        isDoubled = true;
        Rewards.Grant(payouts, source);
        if (!this.IsAlive())
            return;
        x2RewardsBtn.Active = false;
        ShowRewards(rewardMultiply: 2);
    }

    /// <summary>Spreads the payouts evenly over as few rows as will hold them: four make two rows of two.</summary>
    private void ShowRewards(int rewardMultiply)
    {
        int rows = (payouts.Length + MostInRow - 1) / MostInRow;
        foreach (var (k, payout) in payouts.Index())
        {
            var shown = new PayoutDefinition(payout.subtype, payout.quantity * rewardMultiply);
            if (Art.Has(shown.Icon()))
                ShowGift(shown, row: k * rows / payouts.Length, order: k);
        }
    }

    private IEnumerator<Wait> Close()
    {
        yield return Wait.RealSeconds(CloseDelay);
        Dismiss();
    }
}
