namespace Liveops;

/// <summary>
/// The win streak on the map. It opens the event's window the first time an unlocked player sees it, counts it down,
/// ends the event when it runs out, starts it again after a day's rest, and opens the ladder when a stage is ready.
/// </summary>
public sealed class WinStreakIcon : Component
{
    public const string FIRST_POPUP = "First_WinStreak_Popup";
    public const string TUT_POPUP = "Tutorial_WinStreak_Popup";

    private Node notificationIcon = null!;
    private Label countDownText = null!;

    private static WinStreakController Streak => WinStreakController.Instance;

    public static Node Create()
    {
        var icon = new WinStreakIcon();
        return FeatureIcon.Of("features/win_streak", "win_streak_title", icon.OnClick).Named("WinStreakIcon").With(icon)
            .Do(node => (icon.notificationIcon, icon.countDownText) = (node.FindNode("Badge")!, node["Caption"].Get<Label>()))
            .On(QovMessageType.OnFinishEventWinStreak, () => icon.Node.Active = false);
    }

    /// <summary>"01d01h01m"; the event's name once the time is up.</summary>
    public static string Format(double seconds) =>
        seconds > 0 ? Loc.Format("win_streak_time", (int)(seconds / 86400), (int)(seconds / 3600) % 24, (int)(seconds / 60) % 60) : Loc.Format("win_streak_time", 0, 0, 0);

    public static bool IsUnlockIcon() => Streak.IsUnlock();

    public static bool ShouldTriggerNotification() =>
        (IsUnlockIcon() && Streak.CanClaimReward() && Streak.CanHaveRewardWithThisStreak())
        || (IsUnlockIcon() && Streak.WinStreak == 0 && Prefs.GetFloat(FIRST_POPUP) != 0);

    public void OnClick()
    {
        if (IsUnlockIcon())
            WinStreakPopup.Spawn();
    }

    /// <summary>Starts the event again once its day of rest is over.</summary>
    public static void CheckTimeToResetEvent()
    {
        if (!Streak.IsRestOver)
            return;
        Streak.ResetEvent();
        Prefs.SetFloat(WinStreakController.EVENT_END_TIME_STAMP, 0);
    }

    protected override void OnEnable()
    {
        if (Streak.IsEventEnd)
            CheckTimeToResetEvent();
        Node.Active = IsUnlockIcon() && !Streak.IsEventEnd;
        notificationIcon.Active = IsUnlockIcon() && Streak.CanClaimReward() && Streak.HasReward();
    }

    protected override void Start() => NextFrame(Arrive);

    private void Arrive()
    {
        if (Streak.IsEventEnd || !IsUnlockIcon())
            return;
        Streak.OpenWindow();
        Run(CountDown());
        if (DataController.Instance.Player.CurrentLevel == Streak.Config.data.LevelUnlock && Prefs.GetInt(TUT_POPUP) == 0)
        {
            Prefs.SetInt(TUT_POPUP, 1);
            PanelQueuedManager.Instance.Push(Poplark.Play.CallbackTutorial.PointingAt(Node, "win_streak_hint").Node, 0);
        }
        if (ShouldTriggerNotification() && !Streak.IsEventEnd)
        {
            notificationIcon.Active = false;
            OnClick();
        }
        if (Prefs.GetFloat(FIRST_POPUP) == 0)
            Prefs.SetFloat(FIRST_POPUP, (float)TimeStamp.Now);
    }

    private IEnumerator<Wait> CountDown()
    {
        double left = Streak.SecondsLeft;
        if (left <= 0)
        {
            Streak.IsEventEnd = true;
            OnClick();
            yield break;
        }
        for (; left > 0; left = Streak.SecondsLeft)
        {
            countDownText.Text = Format(left);
            yield return Wait.Seconds(1);
        }
        countDownText.Text = Loc.Get("win_streak_title");
    }
}
