namespace Liveops;

/// <summary>
/// The login rewards: one claim a calendar day through a cycle of seven, and a monthly track of 28 claims with three
/// chests along it, which an absence of more than three days starts over.
/// </summary>
public sealed partial class DailyRewardController : Popup
{
    public const string adsName = Placements.DoubleDaily;
    public const int UNLOCK_LEVEL = 9;
    public const string DAILY_REWARD_TIMESTAMP = "daily_reward_timestamp";
    public const string DAILY_REWARD_STEP = "daily_reward_step";
    public const string MONTHLY_REWARD_STEP = "monthly_reward_step";
    public const string MONTHLY_REWARD_COUNT = "monthly_reward_count";
    public const int CycleDays = 7, TrackSteps = 28, Chests = 3;

    private const int LongestAbsence = 3, DaysAYear = 365;

    private readonly LoginRewardTable table = LoginRewardTable.Load();

    private static int Today => Clock.Now.DayOfYear;

    protected override string OpenClip => "sfx/gifts_open";

    public static bool IsUnlocked() => DataController.Instance.Player.CurrentLevel >= UNLOCK_LEVEL;

    public static bool CanClaimDailyReward() => Prefs.GetInt(DAILY_REWARD_TIMESTAMP) != Today;

    /// <summary>The rule by which the map's icon guesses that a chest is due.</summary>
    public static bool CanClaimMonthlyReward()
    {
        int step = Prefs.GetInt(MONTHLY_REWARD_STEP), count = Prefs.GetInt(MONTHLY_REWARD_COUNT);
        return step > TrackSteps ? count < Chests : step > 13 ? count <= 1 : count <= 0 && step > 6;
    }

    public static string ChestKey(int index) => $"{MONTHLY_REWARD_COUNT}{index}";

    public PayoutDefinition[] GetRewardByDay(int dayIndex) => table.daily.ElementAtOrDefault(dayIndex)?.Payouts ?? [];

    public PayoutDefinition[] GetMonthlyRewardByIndex(int index) => table.monthly.ElementAtOrDefault(index)?.Payouts ?? [];

    public int ThresholdOf(int index) => table.thresholds.ElementAtOrDefault(index) is var step and > 0 ? step : TrackSteps;

    /// <summary>Pays today's card once, however often the button is tapped.</summary>
    public void OnClickClaimDailyReward()
    {
        if (!CanClaimDailyReward())
            return;
        Prefs.SetInt(DAILY_REWARD_TIMESTAMP, Today);
        int day = Math.Clamp(Prefs.GetInt(DAILY_REWARD_STEP), 0, CycleDays - 1);
        Prefs.SetInt(DAILY_REWARD_STEP, (day + 1) % CycleDays);
        int step = Prefs.GetInt(MONTHLY_REWARD_STEP);
        Prefs.SetInt(MONTHLY_REWARD_STEP, step + 1);
        RewardPanelController.Spawn(GetRewardByDay(day), adsName, null, adsName);
        InitDailyRewardPanel();
        APIController.Instance.CounterLog($"day_{step + 1}", 1, "daily reward");
        MessageManager.Send(QovMessageType.OnDataChange);
    }

    /// <summary>Opens a chest of the track once, when its step has been reached.</summary>
    public void OnClickClaimMonthly(int index)
    {
        if (Prefs.GetInt(ChestKey(index)) > 0 || Prefs.GetInt(MONTHLY_REWARD_STEP) < ThresholdOf(index))
            return;
        Prefs.SetInt(MONTHLY_REWARD_COUNT, Prefs.GetInt(MONTHLY_REWARD_COUNT) + 1);
        Prefs.SetInt(ChestKey(index), 1);
        RewardPanelController.Spawn(GetMonthlyRewardByIndex(index), adsName, null, adsName);
        APIController.Instance.CounterLog($"month_{Prefs.GetInt(MONTHLY_REWARD_STEP) + 1}", 1, "daily reward");
        MessageManager.Send(QovMessageType.OnDataChange);
    }

    public void InitDailyRewardPanel()
    {
        claimBtn.Active = CanClaimDailyReward();
        track.Get<Slider>().Value = Math.Min(1, Prefs.GetInt(MONTHLY_REWARD_STEP) / (float)TrackSteps);
        track.FindBelow<Label>()!.Text = $"{Math.Min(Prefs.GetInt(MONTHLY_REWARD_STEP), TrackSteps)}/{TrackSteps}";
    }

    /// <summary>Starts the track over after a long absence, and once all its chests are open near its end.</summary>
    public static void ResetTrackIfDue()
    {
        int away = (Today - Prefs.GetInt(DAILY_REWARD_TIMESTAMP) + DaysAYear) % DaysAYear;
        bool finished = Prefs.GetInt(MONTHLY_REWARD_COUNT) > 2 && Prefs.GetInt(MONTHLY_REWARD_STEP) > 26;
        if (away <= LongestAbsence && !finished)
            return;
        // The chests' own keys go too, or an opened chest would stay open on the new track and the count never reach three.
        Prefs.SetInt(MONTHLY_REWARD_STEP, 0);
        Prefs.SetInt(MONTHLY_REWARD_COUNT, 0);
        for (int chest = 0; chest < Chests; chest++)
            Prefs.SetInt(ChestKey(chest), 0);
    }

    protected override void Start()
    {
        base.Start();
        InitDailyRewardPanel();
    }
}
