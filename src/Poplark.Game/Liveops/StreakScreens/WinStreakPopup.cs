namespace Liveops;

/// <summary>
/// The win streak's ladder. Opened after new wins it settles the stage, then fills the bars, scrolls and sends the cat
/// up from the stage last shown to the current one, paying each stage passed on the way, one popup at a time.
/// </summary>
public sealed partial class WinStreakPopup : Popup
{
    public const string FIRST_POPUP = "win_streak_first_pop_up";

    private const float ScrollSecondsPerStage = 2.5f, ScrollDelay = 0.1f, PlaySeconds = 0.5f, CloseButtonSeconds = 0.75f;
    private const int LevelPopupPriority = 13;

    private bool leavingToPlay;

    private static WinStreakController Streak => WinStreakController.Instance;

    /// <summary>Whether the climb is being played: the ladder cannot be scrolled or closed meanwhile.</summary>
    public bool IsRunning { get; private set; }

    protected override float CloseSeconds => leavingToPlay ? PlaySeconds : CloseButtonSeconds;

    protected override string CloseClip => "sfx/streak_close";

    public static void Spawn() => PanelQueuedManager.Instance.Spawn(Create, 1);

    /// <summary>The ladder goes, and the level popup takes its turn once it has.</summary>
    public void OnClickPlayButton()
    {
        if (IsRunning || IsClosing)
            return;
        leavingToPlay = true;
        Dismiss();
        int level = DataController.Instance.Player.CurrentLevel;
        App.Run(OpenLevelPopupLater(level));
    }

    public void OnClickCloseButton()
    {
        if (!IsRunning)
            Dismiss();
    }

    public override void OnClickClose() => OnClickCloseButton();

    /// <summary>Shows the closing notice over the ladder, which closes with it.</summary>
    public void PopupCompleteEvent(bool cleared) => Open(WinStreakNotice.Create(cleared), Depth.Popup + 1, Node.Scene);

    protected override void Awake()
    {
        if (Prefs.GetFloat(FIRST_POPUP) == 0)
        {
            Prefs.SetFloat(FIRST_POPUP, 1);
            APIController.Instance.TaskQuestLog($"Win_Streak_{Streak.CurrentWinStreakIndex + 1}", KVX.TaskQuestStatus.start);
        }
        for (int i = 0; i < streakProgresses.Count; i++)
        {
            if (i < Streak.Ladder.Count)
            {
                streakProgresses[i].InitializedProgress(Streak.CurrentWinStreakIndex, Streak.CurrentWinStreakProgress);
                streakPrizes[i].InitializedPrize(Streak.Ladder[i]);
                streakPrizes[i].OnClaimedAllReward += OnCleared;
            }
            else
            {
                streakProgresses[i].Node.Active = streakPrizes[i].Node.Active = false;
            }
        }
        finalProgress.SetProgressStageValue();
        finalProgress.SetupNewStreak();
    }

    protected override void Start()
    {
        base.Start();
        Run(Open());
    }

    private IEnumerator<Wait> Open()
    {
        yield return Wait.Frame;
        PlaceAt(Math.Min(Streak.StartWinStreakIndex, Streak.Ladder.Count));
        yield return Wait.For(RunProgress());
    }

    private IEnumerator<Wait> RunProgress()
    {
        IsRunning = true;
        closeButton.Active = false;
        scroll.Vertical = false;
        Run(CountDown());
        if (Streak.IsEventEnd && !Streak.ClaimedAllReward)
        {
            PopupCompleteEvent(cleared: false);
        }
        else if (Streak.WinStreakOffset != Streak.WinStreak)
        {
            Streak.PassCompletedStages();
            Streak.Config.SavePlayerData();
            yield return Wait.For(DoRunProgress(Streak.StartWinStreakIndex));
            Streak.StartWinStreakIndex = Streak.CurrentWinStreakIndex;
            Streak.Config.SavePlayerData();
        }
        scroll.Vertical = true;
        closeButton.Active = true;
        IsRunning = false;
    }

    private static IEnumerator<Wait> OpenLevelPopupLater(int level)
    {
        yield return Wait.RealSeconds(PlaySeconds);
        MainUIManager.InstanceOrNull?.OnLevelButtonClick(level, LevelPopupPriority);
    }

    private IEnumerator<Wait> DoRunProgress(int from)
    {
        int current = Math.Min(Streak.CurrentWinStreakIndex, Streak.Ladder.Count);
        var scrolling = ScrollTo(current, Math.Max(1, current - from) * ScrollSecondsPerStage);
        for (int i = from; i <= current; i++)
        {
            if (i != current)
                Run(CatJumpToPosition(i + 1));
            var slot = i < Streak.Ladder.Count ? streakProgresses[i] : finalProgress;
            yield return Wait.For(slot.RunStreakProgress(Streak.CurrentWinStreakIndex, Streak.CurrentWinStreakProgress));
            if (i != current && streakPrizes[i].OnClaimRewards() is { } paying)
                yield return Wait.Until(() => !paying.IsAlive());
        }
        yield return scrolling.Wait();
    }

    private void OnCleared()
    {
        PopupCompleteEvent(cleared: true);
        finalProgress.SetupInProgressStreak(WinstreaksData.MostStages + 1, 1);
    }

    /// <summary>Ends an event found already over; one that runs out while on show is ended by the icon's next start.</summary>
    private IEnumerator<Wait> CountDown()
    {
        if (Streak.SecondsLeft <= 0)
        {
            Streak.IsEventEnd = true;
            yield break;
        }
        for (double left = Streak.SecondsLeft; left > 0; left = Streak.SecondsLeft)
        {
            countDownText.Text = WinStreakIcon.Format(left);
            yield return Wait.Seconds(1);
        }
        countDownText.Text = WinStreakIcon.Format(0);
    }
}
