/*
 * Sells extra balls when a level has run out, for gems or for an ad, and handles the refusal.
 * Either purchase sets isBuying, hands the balls to GameController.OnSaveMeDone, raises its own
 * counter and returns with Previous. Closing with a running streak first slides to a warning;
 * closing again gives up the streak and leaves through an interstitial. Prices and counters
 * outlive OnEnable, so later offers on the same state object cost more and give more balls, up to
 * a limit.
 */
using Poplark.Meta;

namespace Poplark.Play;

/// <summary>The offer of more balls when a level has run out: for gems or for an ad. Declining leads to the lose screen.</summary>
public sealed partial class SaveMeState : State
{
    /// <summary>
    /// Successive gem prices run 40, 60, 80, 120 and then stay at 120.
    /// </summary>
    private const int FirstPrice = 40, PriceStep = 20, SteepPrice = 80, TopPrice = 120;
    /// <summary>
    /// Successive continues of one kind give 5, 6, 7 and then 7 balls; gems and ads are counted
    /// apart.
    /// </summary>
    private const int BaseBalls = 5, MostExtraBalls = 2;
    /// <summary>
    /// The content's x when the warning page fills the window; it depends on the page width and
    /// PageGap.
    /// </summary>
    private const float WarningX = -837;
    private const string PanelSource = "save_me_panel";

    /// <summary>A continue is on its way: further taps must not buy a second one.</summary>
    private bool isBuying;

    public string adsName { get; init; } = "continue";

    /// <summary>Seconds that the streak's warning takes to slide in.</summary>
    public float tweenDuration { get; init; } = 1;

    /// <summary>The price of the next continue for gems; it rises with each.</summary>
    public int gemPay { get; private set; } = FirstPrice;

    /// <summary>
    /// Gem continues bought so far, held at MostExtraBalls because it serves as the number of extra
    /// balls.
    /// </summary>
    public int useGemCount { get; private set; }

    public int watchAdsCount { get; private set; }

    /// <summary>
    /// Closes since the offers were last in view; the first one warns, the second declines.
    /// </summary>
    public int countCloseThisState { get; private set; }

    public void OnClickGem()
    {
        // The order matters: a repeated tap stops at isBuying before it can spend. A refused
        // payment leaves isBuying false, so the player can still choose the ad.
        if (isBuying || !GemSpending.TrySpend(gemPay, PanelSource))
            return;
        isBuying = true;
        DataController.Instance.Save();
        MessageManager.Send(QovMessageType.OnDataChange);
        // Uses the count before it is raised, which matches the number of balls OnEnable wrote on
        // the button.
        GameController.Instance.OnSaveMeDone(useGemCount + BaseBalls);
        if (useGemCount < MostExtraBalls)
            useGemCount++;
        gemPay = gemPay < SteepPrice ? gemPay + PriceStep : gemPay == SteepPrice ? TopPrice : gemPay;
        Previous();
    }

    public void OnClickWatchAds()
    {
        if (!isBuying && IsAdAvailable)
            AdsController.Instance.ShowVideoReward(OnEarnReward, OnAdsClose);
    }

    public void OnEarnReward()
    {
        if (isBuying)
            return;
        // Claimed before the next frame's work, so a second callback or a tap on the gem button
        // cannot grant another continue.
        isBuying = true;
        NextFrame(() =>
        {
            GameController.Instance.OnSaveMeDone(watchAdsCount + BaseBalls);
            AdsController.Instance.OnWatchAdsCompleted(adsName);
            if (watchAdsCount < MostExtraBalls)
                watchAdsCount++;
            Previous();
        });
    }

    public void OnAdsClose()
    {
    }

    public void OnClickClose()
    {
        if (isBuying)
            return;
        if (StreakWarning.IsRunning)
        {
            // Without a running streak this branch is skipped and the first close already
            // declines.
            if (++countCloseThisState == 1)
            {
                SlideToWarning();
                return;
            }
            Liveops.WinStreakController.Instance.ResetAndSaveData();
        }
        // Blocks the purchase buttons and further closes while the interstitial leads to the next
        // state.
        isBuying = true;
        ShowAds();
    }

    /// <summary>Back from the streak's warning to the offers; a later close warns again.</summary>
    public void OnClickPlayOn()
    {
        if (isBuying)
            return;
        // Back to zero so that the next close counts as the first and warns again.
        countCloseThisState = 0;
        content.TweenAnchoredX(0, tweenDuration / 2).Ease(Ease.InOutSine);
    }

    public void ShowAds()
    {
        AdsController.Instance.saveMeState++;
        AdsController.Instance.ShowInterstitial(AdsFullType.SaveMeState, () => ChangeState(2));
    }

    private bool IsAdAvailable => AdsController.Instance.IsOffered(adsName);

    protected override void OnEnable()
    {
        isBuying = false;
        countCloseThisState = 0;
        screenAnimator.Play(PopupMotion.Appear);
        // Undoes a slide left from an earlier refusal, so the offers are in view again.
        content.AnchoredPosition = default;
        var game = GameController.Instance.Game;
        iconImage.Show(game.Mode == GameMode.ClearBubble ? "bubbles/normal_red" : "bubbles/bird#up");
        textGemPay.Text = $"{gemPay}";
        // The count is held at zero or above: -2 of 30 reads as 0/30.
        textTargetAmount.Text = $"{Math.Max(0, game.TargetBallCount)}/{game.TargetBallTotalCount}";
        textTarget.Text = Game.GetTarget((int)game.Mode);
        // Read once, so that the button's state, its fading and the logged impression agree.
        var available = IsAdAvailable;
        adsBtn.Get<Button>().Interactable = available;
        adsBtn.Alpha = available ? 1 : 0.5f;
        if (available)
            FirebaseServiceController.Instance.LogAdsShow(adsName);
        ShowGems();
        adsTextDescription.Say(Phrase.Of("free_bubble_des", watchAdsCount + BaseBalls));
        gemTextDescription.Say(Phrase.Of("gem_bubble_des", useGemCount + BaseBalls));
        eventUI.Active = StreakWarning.IsRunning;
        if (eventUI.Active)
            StreakWarning.ShowPrizes(eventUI);
    }

    private void ShowGems() => gemAmount.Text = $"{DataController.Instance.Gem}";

    /// <summary>Reveals the warning that declining breaks the streak.</summary>
    private void SlideToWarning() => content.TweenAnchoredX(WarningX, tweenDuration).Ease(Ease.InOutSine);
}
