/*
 * Runs the lose screen from the moment the level is lost until another scene loads. OnEnable
 * clears the session's score, fills in the goal, picks one of two button layouts, starts Show and
 * counts the loss. Show reveals the dialog late and then opens the buttons through hasPanelInited.
 * Retry, close and an earned reward pass through Leave, which lets the first of them through and
 * turns the rest away. The rewarded path goes from the ad to OnEarnReward and, a frame later, to
 * Replay.
 */
using Poplark.Meta;

namespace Poplark.Play;

/// <summary>The lose screen: counts the loss, offers a retry (with a free boost for an ad) and leads back to the map.</summary>
public sealed partial class GameLoseState : State
{
    /// <summary>The level whose popup the map opens on arrival.</summary>
    public const string OpenLevelPanelKey = "open_level_panel";

    /// <summary>
    /// With one frame before them, these add up to about 2.75 seconds before a button responds.
    /// </summary>
    private const float ShowDelay = 2, AppearSeconds = 0.75f;
    private const string FunnelStep = "Khi user kết thúc level 1(quit, win, lose)";

    /// <summary>
    /// Set by the first successful Leave and cleared in OnEnable.
    /// </summary>
    private bool isLeaving;

    public string adsName { get; init; } = "lose_game";

    /// <summary>The boosts that the retry can give.</summary>
    public IReadOnlyList<CollectibleType> boostIds { get; init; } =
        [CollectibleType.Extra_Swap, CollectibleType.Double_Point, CollectibleType.Gather];

    /// <summary>
    /// False until the dialog has finished appearing; taps before that are dropped.
    /// </summary>
    public bool hasPanelInited { get; private set; }

    public void OnClickRetry()
    {
        if (!Leave())
            return;
        // Must be stored before the map loads, since the map reads it on arrival.
        Prefs.SetInt(OpenLevelPanelKey, GameController.Instance.Game.Stage);
        SceneController.Instance.LoadScene(SceneNames.Map);
    }

    public void OnClickRetryWithBoost()
    {
        // Leave is not called yet: an ad closed without its reward must keep the other buttons
        // working.
        if (hasPanelInited && !isLeaving)
            AdsController.Instance.ShowVideoReward(OnEarnReward, OnAdsClose);
    }

    public void OnEarnReward()
    {
        // Claims the exit at once, before the deferred work, so a second callback or a tap in the
        // same frame cannot grant or load twice.
        if (!Leave())
            return;
        NextFrame(() =>
        {
            var unlocked = boostIds.Where(DataController.Instance.IsCollectibleUnlocked).ToList();
            // With no boost unlocked the list is empty and the pick is skipped, but the replay
            // still goes ahead.
            if (unlocked.Count > 0)
            {
                var boost = Chance.Rules.Pick(unlocked);
                DataController.Instance.Add(boost, 1);
                DataController.Instance.Save();
                // The cast carries the numeric value over, so both enums must agree on the boosts
                // listed in boostIds.
                Global.GameBoosts.Add((GameBoost)boost);
            }
            AdsController.Instance.OnWatchAdsCompleted(adsName);
            Replay();
        });
    }

    public void OnAdsClose()
    {
    }

    public void OnClickClose()
    {
        if (Leave())
            AdsController.Instance.ShowInterstitial(AdsFullType.LoseState, () => SceneController.Instance.LoadScene(SceneNames.Map));
    }

    /// <summary>
    /// Plays the level again at once when a life can pay for it; without one the map opens the level's popup, where
    /// lives can be had, rather than starting a level that nothing paid for.
    /// </summary>
    private static void Replay()
    {
        var data = DataController.Instance;
        if (data.Life > 0 || data.UnlimitedLife > 0)
        {
            SceneController.Instance.LoadScene(SceneNames.Game);
            return;
        }
        Prefs.SetInt(OpenLevelPanelKey, GameController.Instance.Game.Stage);
        SceneController.Instance.LoadScene(SceneNames.Map);
    }

    /// <summary>
    /// Tests and claims the exit in one step: true for the first caller after the panel is ready,
    /// false for later ones until the next OnEnable.
    /// </summary>
    private bool Leave()
    {
        if (!hasPanelInited || isLeaving)
            return false;
        isLeaving = true;
        return true;
    }

    protected override void OnEnable()
    {
        (hasPanelInited, isLeaving) = (false, false);
        var session = GameController.Instance;
        (session.Game.Rate, session.Game.Score, session.GameScore, session.GameRate) = (0, 0, 0, 0);
        var record = LevelDataController.Instance.GetLevelData(Global.Level);
        // A new Game built from the level's record gives the full goal without reading the one
        // just played.
        var fresh = new Game(Global.Level, (GameMode)record.Mode, record.TotalBalls);
        textTargetAmount.Text = $"{fresh.TargetBallTotalCount}";
        textTarget.Text = Game.GetTarget(record.Mode);
        imageTarget.Show(GameUI.TargetArt(fresh.Mode));
        // The boost layout needs both an unlocked boost and an available ad; otherwise the plain
        // retry shows.
        var offered = boostIds.Any(DataController.Instance.IsCollectibleUnlocked) && AdsController.Instance.IsOffered(adsName);
        (freeBoostRegion.Active, noFreeBoostRegion.Active) = (offered, !offered);
        screen.Active = false;
        Run(Show());
        CountLoss(session.Level);
    }

    private IEnumerator<Wait> Show()
    {
        yield return Wait.Frame;
        grandMotherAnim.PlayAnimation("sad", isLoop: true);
        yield return Wait.Seconds(ShowDelay);
        SoundController.Instance.PlayMusic(AudioClip.Get("music/lose"), isLoop: false);
        screen.Active = true;
        screen.Get<Animator>().Play(PopupMotion.Appear);
        yield return Wait.Seconds(AppearSeconds);
        hasPanelInited = true;
    }

    private static void CountLoss(int level)
    {
        var key = LevelResult.LoseCountKey + Global.Level;
        var losses = Prefs.GetInt(key);
        StarterPackIcon.IncreaseLoseCount(losses == 0);
        // A value of -1 is the mark LevelResult writes at a first win, and it must survive later
        // losses. Otherwise the count rises, such as 0 to 1 or 3 to 4.
        if (losses != -1)
            Prefs.SetInt(key, losses + 1);
        MarketIcon.isGameLose = true;
        AdsController.Instance.loseState++;
        APIController.Instance.TrackLevelLose(level);
        APIController.Instance.TrackFunnel(FunnelStep);
    }
}
