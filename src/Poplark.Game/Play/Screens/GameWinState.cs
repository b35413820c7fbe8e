/*
 * Plays out a won level and offers to double its gems. OnEnable has LevelResult record the win
 * before anything is shown, then Appear runs the show in fixed order: leftover balls, dialog,
 * score, stars, gems, buttons. hasPanelInited opens the buttons near the end and is closed again
 * by OnClickHome. A rewarded ad leads through OnEarnReward to Double, which may overlap the tail
 * of Appear, so both routines consult or set isDoubling, gemGained and the button states.
 */
using KVX;
using Poplark.Board;
using Poplark.Meta;

namespace Poplark.Play;

/// <summary>
/// The win of a map level. Everything the win earns is written the moment the screen opens, so that closing the game
/// during the show loses nothing and pays nothing twice; the show then only plays it out.
/// </summary>
public sealed partial class GameWinState : State
{
    /// <summary>
    /// Pause after each newly won star, so three new stars take 0.75 seconds.
    /// </summary>
    private const float StarStep = 0.25f;
    private const float GemCountSeconds = 0.75f;
    private const float StreakTextDelay = 2.2f;

    private Routine? appear;
    /// <summary>
    /// Set by the first reward and not cleared in this class, so one state object pays the doubling
    /// once.
    /// </summary>
    private bool isDoubling;

    /// <summary>The rewarded placement that doubles the gems.</summary>
    public string adsName { get; init; } = "winx2";

    /// <summary>The gems of this win; doubled once if the ad is watched.</summary>
    public int gemGained { get; private set; }

    /// <summary>The buttons work from the gem count-up on.</summary>
    public bool hasPanelInited { get; private set; }

    public void OnClickHome()
    {
        if (!hasPanelInited || SceneController.Instance.isLoading)
            return;
        // Closing the gate here makes a second tap on continue, or a late tap on the ad button, do
        // nothing.
        hasPanelInited = false;
        AdsController.Instance.ShowInterstitial(AdsFullType.FinishedLevel,
            () => NextFrame(() => SceneController.Instance.LoadScene(SceneNames.Map)));
    }

    public void OnClickX2Reward()
    {
        if (!isDoubling && hasPanelInited)
            AdsController.Instance.ShowVideoReward(OnEarnReward, OnAdsClose);
    }

    public void OnEarnReward()
    {
        if (isDoubling)
            return;
        // Set before the routine starts, because Double waits a frame and a repeated callback
        // could otherwise pay again.
        isDoubling = true;
        Run(Double());
    }

    public void OnAdsClose()
    {
    }

    protected override void OnEnable()
    {
        // Comes first so that the earnings are stored before the show; if this session already has
        // a result, that one is returned and nothing is paid again.
        var result = LevelResult.RecordWin(GameController.Instance);
        foreach (var child in screen.Children)
            child.Active = false;
        hasPanelInited = false;
        x2RewardBtn.Active = continueBtn.Active = doubled.Active = false;
        gemGained = result.Gems;
        // Must follow the gemGained assignment, which IsDoublingOffered reads. The room is
        // reserved now so the panel has its final height.
        doubleRoom.Active = IsDoublingOffered;
        appear = Run(Appear(result));
    }

    private IEnumerator<Wait> Appear(LevelResult result)
    {
        var session = GameController.Instance;
        yield return Wait.Frame;
        textWinStreak.Active = false;
        grandMotherAnim.PlayAnimation("cheer", isLoop: true);
        // The effect returns its own length in seconds, and the dialog waits that long.
        yield return Wait.Seconds(BubbleController.Instance.ShowBubbleSpamEffect(ShooterController.Instance.GetTotalBall()));

        SoundController.Instance.PlayMusic(AudioClip.Get("music/win"), isLoop: false);
        foreach (var child in screen.Children)
            child.Active = true;
        screenAnimator.Play(PopupMotion.Appear);
        x2RewardBtn.Active = continueBtn.Active = false;
        ShowStreak(result.StreakCounted);
        txtLevel.Say(Phrase.Of("level_popup_1", Global.Level));
        // The count starts after 2 seconds and ends at 3.25, overlapping the first stars, which
        // begin at 3. The zero written below fills the time until then.
        Tween.Value(Node, 0, session.Game.Score, 1.25f, value => txtScore.Text = GameUI.FormatScore((int)value)).Delay(2);
        txtScore.Text = GameUI.FormatScore(0);
        rewardAmount.Text = "0";
        // Lights the stars held before this win. With OldRating 1 the first is lit; with 0 or less
        // none are.
        for (int i = 0; i < tickAnimations.Length; i++)
            tickAnimations[i].Active = i < result.OldRating;
        yield return Wait.Seconds(2);

        yield return Wait.Seconds(1);
        for (int i = 0; i < tickAnimations.Length; i++)
        {
            // The row ends on this run's rating. With OldRating 1 and GameRate 3, star 0 stays lit
            // while stars 1 and 2 play in turn; with OldRating 3 and GameRate 2 the third goes
            // dark.
            tickAnimations[i].Active = i < session.GameRate;
            if (i >= session.GameRate || i < result.OldRating)
                continue;
            tickAnimations[i].Get<Animator>().Play("on");
            // Passing through inactive makes the burst switch on afresh even if it was left
            // active.
            starEffects[i].Active = false;
            starEffects[i].Active = true;
            SoundController.Play($"sfx/star_{i + 1}");
            yield return Wait.Seconds(StarStep);
        }

        var offered = IsDoublingOffered;
        if (gemGained > 0)
            CountGems(0, gemGained);
        // From here the ad can be watched and Double can run while this routine is still waiting,
        // hence the isDoubling checks below.
        hasPanelInited = true;
        doubleRoom.Active = offered || isDoubling;
        x2RewardBtn.Active = offered && !isDoubling;
        // The continue button comes a second after an offer, or at once without one.
        if (offered)
            yield return Wait.Seconds(1);
        continueBtn.Active = true;
    }

    private void ShowStreak(bool counted)
    {
        highScoreSpine.Node.Active = counted;
        if (!counted)
            return;
        highScoreSpine.PlayAnimation("start", isLoop: false);
        highScoreSpine.AddAnimation("idle", isLoop: true);
        // The badge scales in first; its words and count follow after this delay.
        After(StreakTextDelay, DelayAppearText);
    }

    private void DelayAppearText()
    {
        textWinStreak.Active = true;
        textWinStreakValue.Text = $"x{Liveops.WinStreakController.Instance.WinStreak}";
    }

    private IEnumerator<Wait> Double()
    {
        yield return Wait.Frame;
        x2RewardBtn.Active = false;
        doubled.Active = true;
        // Count up before raising gemGained: with 6 gems, added is 6, the label runs from 6 to 12
        // and gemGained becomes 12.
        var added = LevelResult.PayDoubling(gemGained, adsName);
        CountGems(gemGained, gemGained + added);
        gemGained += added;
        AdsController.Instance.OnWatchAdsCompleted(adsName);
        // Shown here too, since the reward may arrive before Appear has reached its last line.
        continueBtn.Active = true;
    }

    /// <summary>
    /// A win that earned no gems has nothing to double, so no ad is offered.
    /// </summary>
    private bool IsDoublingOffered => gemGained > 0 && AdsController.Instance.IsOffered(adsName);

    private void CountGems(int from, int to)
    {
        var amount = rewardAmount.Node;
        Tween.Value(Node, from, to, GemCountSeconds, value => rewardAmount.Text = $"{(int)MathF.Round(value)}");
        // The swell starts at 0.65 seconds, just before the count ends at 0.75, and is over at
        // 1.05.
        Tween.Sequence(amount).Pause(0.65f).Then(amount.TweenScale(1.15f, 0.2f).Ease(Ease.OutQuad))
            .Then(amount.TweenScale(1, 0.2f).Ease(Ease.InQuad));
        SoundController.Play("sfx/gem");
    }
}
