namespace Liveops;

/// <summary>The win streak: wins in a row climb a ladder of prizes, within a window that is followed by a day's rest.</summary>
public sealed class WinStreakController : Singleton<WinStreakController>
{
    /// <summary>The preference that holds the window's end; 0 until it opens.</summary>
    public const string EVENT_TIME_STAMP = "win_streak_event_timestamp";

    /// <summary>The preference that holds the end of the rest.</summary>
    public const string EVENT_END_TIME_STAMP = "win_streak_event_end_timestamp";

    private const int RestDays = 1;

    public WinStreakConfig Config { get; } = new();

    public IReadOnlyList<StageData> Ladder => Config.data.winStreakDatas;

    /// <summary>
    /// Setting it moves the stage along, unless it lands on the end of an unclaimed one: that is left to the popup, which
    /// pays it. It does not always save; callers follow it with <see cref="WinStreakConfig.SavePlayerData"/>.
    /// </summary>
    public int WinStreak
    {
        get => Saved.streak;
        set
        {
            Saved.streak = Math.Clamp(value, 0, Config.data.WinsBefore(Ladder.Count));
            if (Saved.streak == WinStreakOffset || CanHaveRewardWithThisStreak())
                return;
            PassCompletedStages();
            StartWinStreakIndex = CurrentWinStreakIndex;
            Config.SavePlayerData();
        }
    }

    public int WinStreakOffset { get => Saved.streakOffset; set => Saved.streakOffset = value; }
    public int StartWinStreakIndex { get => Saved.startIndex; set => Saved.startIndex = value; }
    public int CurrentWinStreakIndex { get => Saved.index; set => Saved.index = value; }
    public bool ClaimedAllReward { get => Saved.ClaimedAllReward; set => Saved.ClaimedAllReward = value; }

    /// <summary>Setting it saves, and ending the event begins the rest.</summary>
    public bool IsEventEnd
    {
        get => Saved.IsEventEnd;
        set
        {
            Saved.IsEventEnd = value;
            if (value)
                Stamp(EVENT_END_TIME_STAMP, RestDays);
            Config.SavePlayerData();
        }
    }

    /// <summary>The wins counted into the current stage when it was last settled.</summary>
    public int CurrentWinStreakProgress => WinStreakOffset - Config.data.WinsBefore(CurrentWinStreakIndex);

    /// <summary>There is none once the ladder is cleared: test <see cref="IsEventEnd"/> first.</summary>
    public StageData CurrentStageData => Ladder[CurrentWinStreakIndex];

    /// <summary>The event is on for this player, so that giving up a level would cost the streak.</summary>
    public bool IsRunning => !IsEventEnd && IsUnlock();

    public double SecondsLeft => SecondsUntil(EVENT_TIME_STAMP);

    public bool IsRestOver => SecondsUntil(EVENT_END_TIME_STAMP) <= 0;

    protected override bool KeepAlive => true;

    private WinStreakDataWrapper Saved => Config.playerData;

    public StageData GetStageData(int index) => Ladder[index];

    public bool IsUnlock() => Config.IsUnlock();

    public bool HasUnlock() => Config.HasUnlock();

    public bool HasReward() => !CurrentStageData.IsClaimStagePayout;

    /// <summary>The first stage that has not paid yet: what a broken streak puts out of reach.</summary>
    public StageData? GetPossibleStageData() => Ladder.FirstOrDefault(stage => !stage.IsClaimStagePayout);

    /// <summary>The picture of an item by its id in digits; null when it has none.</summary>
    public Sprite? GetSprite(string name) => Items.FromSubtype(name).Icon() is var key && Art.Has(key) ? Art.Get(key) : null;

    /// <summary>The streak stands exactly on the end of an unclaimed stage. At 0 it is the first stage that is asked.</summary>
    public bool CanHaveRewardWithThisStreak()
    {
        int passed = 0, wins = 0;
        while (passed < Ladder.Count && wins + Ladder[passed].score <= WinStreak)
            wins += Ladder[passed++].score;
        return wins == WinStreak && !Ladder[Math.Max(passed - 1, 0)].IsClaimStagePayout;
    }

    /// <summary>The streak has reached the end of the current stage.</summary>
    public bool CanClaimReward() => CurrentWinStreakIndex < Ladder.Count && WinStreak >= Config.data.WinsBefore(CurrentWinStreakIndex + 1);

    public void GoToNextStage()
    {
        if (++CurrentWinStreakIndex < Ladder.Count)
            return;
        ClaimedAllReward = true;
        IsEventEnd = true;
    }

    /// <summary>Brings the stage in line with the streak, without saving.</summary>
    public void PassCompletedStages()
    {
        while (CanClaimReward())
            GoToNextStage();
        WinStreakOffset = WinStreak;
    }

    /// <summary>Adds a won level to the streak while the event counts them, and tells whether it did.</summary>
    public bool CountWin()
    {
        if (IsEventEnd || !HasUnlock())
            return false;
        WinStreak++;
        Config.SavePlayerData();
        return true;
    }

    /// <summary>Starts the event's clock, unless it is running.</summary>
    public void OpenWindow()
    {
        if (Prefs.GetFloat(EVENT_TIME_STAMP) == 0)
            Stamp(EVENT_TIME_STAMP, Config.data.EventTime);
    }

    /// <summary>Breaks the streak. Stages that have paid stay claimed.</summary>
    public void ResetAndSaveData()
    {
        Saved.streak = Saved.streakOffset = Saved.index = Saved.startIndex = 0;
        Config.SavePlayerData();
    }

    /// <summary>Makes ready for a new window with a fresh ladder.</summary>
    public void ResetEvent()
    {
        Saved.IsEventEnd = ClaimedAllReward = false;
        foreach (var stage in Ladder)
            stage.ResetStagePayout();
        Prefs.SetFloat(EVENT_TIME_STAMP, 0);
        ResetAndSaveData();
    }

    protected override void Awake() => Config.LoadData();

    private static void Stamp(string key, int daysAhead) => Prefs.SetFloat(key, (float)(TimeStamp.Now + (daysAhead * TimeSpan.SecondsPerDay)));

    private static double SecondsUntil(string key) => Prefs.GetFloat(key) - TimeStamp.Now;
}
