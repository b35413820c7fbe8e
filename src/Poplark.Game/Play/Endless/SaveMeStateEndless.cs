/*
 * Runs the offer shown after a loss. OnEnable refreshes the gem price, the ad button and the race
 * standing, then the player pays gems, watches an ad or closes. Both ways of continuing meet in
 * GoOn, which clears rows and returns to the previous state; closing changes to the end state
 * instead. The gem price is kept on this object and rises with each gem purchase, while an ad
 * leaves it alone.
 */
using Poplark.Board;
using Poplark.Meta;

namespace Poplark.Play;

/// <summary>The offer after a loss in the endless game: clear the lowest rows for gems or for an ad, or stop.</summary>
public sealed partial class SaveMeStateEndless : State
{
    public const string adsName = "continue";

    /// <summary>The price of the first continue of a game.</summary>
    public const int FirstPrice = 40;

    /// <summary>
    /// The captions on the offer use these same numbers, so the text and the rows cleared stay in
    /// step.
    /// </summary>
    public const int GemRows = 7, AdRows = 5;

    /// <summary>
    /// NextPrice tests for SteepPriceFrom exactly, so the steps must land on it. With a step of 30
    /// the prices would run 40, 70, 100 and then stay at 100, never reaching SteepPrice.
    /// </summary>
    private const int PriceStep = 20, SteepPriceFrom = 80, SteepPrice = 120;
    private const float LoseAgainDelay = 0.5f;
    private const int EndState = 2;

    public int gemPayEndless { get; private set; } = FirstPrice;

    private static EndlessProgressController Race => EndlessProgressController.Instance;

    /// <summary>The price after another continue: 40, 60, 80, then 120 each time.</summary>
    public static int NextPrice(int price) => price < SteepPriceFrom ? price + PriceStep : price == SteepPriceFrom ? SteepPrice : price;

    public void OnClickGem()
    {
        if (!GemSpending.TrySpend(gemPayEndless, "save_me_panel"))
            return;
        DataController.Instance.Save();
        APIController.Instance.CounterLog("Continue_gem", 1, "Endless");
        MessageManager.Send(QovMessageType.OnDataChange);
        // Raised only after the spend, so this purchase costs what the button showed.
        gemPayEndless = NextPrice(gemPayEndless);
        GoOn(GemRows);
    }

    public void OnClickWatchAds()
    {
        if (!AdsController.Instance.IsOffered(adsName))
            return;
        // The reward is handled a frame after the ad's callback, not inside it. Closing the ad by
        // itself grants nothing.
        AdsController.Instance.ShowVideoReward(() => NextFrame(OnEarnReward), OnAdsClose);
    }

    public void OnEarnReward()
    {
        AdsController.Instance.OnWatchAdsCompleted(adsName);
        APIController.Instance.CounterLog("Continue_ads", 1, "Endless");
        GoOn(AdRows);
    }

    public void OnAdsClose()
    {
    }

    public void OnClickClose() => ChangeState(EndState);

    public void OnClickShowReward() => rewardPopUp.Show(Race.GetCurrentRewardData());

    protected override void OnEnable()
    {
        SoundController.Play("sfx/popup_open");
        Node.FindBelow<Animator>()?.Play(PopupMotion.Appear);
        ShowGems();
        var ads = AdsController.Instance;
        var adReady = ads.IsOffered(adsName);
        adsBtn.Interactable = adReady;
        adsBtn.Node.Alpha = adReady ? 1 : 0.55f;
        if (adReady)
            FirebaseServiceController.Instance.LogAdsShow(adsName);
        textGemButton.Text = $"{gemPayEndless}";
        ShowRace();
        After(LoseAgainDelay, () => MessageManager.Send(QovMessageType.OnLoseGame));
    }

    private void ShowGems() => gemAmount.Text = $"{DataController.Instance.Gem}";

    /// <summary>Clears the lowest rows and hands play back.</summary>
    private void GoOn(int rows)
    {
        var board = BubbleController.Instance;
        board.DestroyCluster(board.GetClusterFromFinalRow(rows), explodes: true);
        var session = GameController.Instance;
        // A session may have no endless camera controller, in which case this step is skipped.
        session.EndlessCamController?.CanStartMovingCamera = true;
        session.OnSaveMeDoneEndless();
        ShooterController.Instance.DisplayBubble();
        // Leaves the offer last, once the board, the session and the shooter are ready for play.
        Previous();
    }

    private void ShowRace()
    {
        MessageManager.Send(QovMessageType.OnContinueGameplayEndless);
        var race = Race;
        RaceAvatars.ShowRank(playerBadge, race.PlayerCurrentPosition);
        RaceAvatars.ShowAvatar(playerBadge, RaceAvatars.PlayerArt());
        var next = race.GetCurrentBotData();
        // With no rival to chase, both the badge and the sentence about the gap are hidden.
        rivalBadge.Active = next is not null;
        textDescription.Node.Active = next is not null;
        if (next is not null)
        {
            RaceAvatars.ShowAvatar(rivalBadge, RaceAvatars.Art(next.Avatar));
            // The rival stands one place ahead: a player ranked 5 chases rank 4.
            RaceAvatars.ShowRank(rivalBadge, race.PlayerCurrentPosition - 1);
            // A rival at 12,000 against a score of 11,400 leaves 600. The text never shows less
            // than 1, even when the player has drawn level.
            var missing = next.FinalScore - GameController.Instance.Game.Score;
            textDescription.Say(Phrase.Of("endless_end_des", RaceScores.Full(Math.Max(1, missing)), next.Name));
        }
        rewardButton.Interactable = race.HasReward();
        rewardButton.Node.Alpha = race.HasReward() ? 1 : 0.5f;
    }
}
