using System.Globalization;

namespace Poplark.Frame;

public sealed partial class DataController
{
    public const string ClockFile = "bs-t.gd";

    /// <summary>Seconds for one life to come back.</summary>
    public const int LIFE_REGAIN_TIME = 1800;

    private const string DayFormat = "dd/MM/yyyy";

    private bool isTimeSaved = true;

    public GameTimeData GameTime { get; private set; } = new();

    private static DigitalClock LifeClock => GeneralController.Instance.LifeClock;

    private static string NowText => Clock.Now.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads the lives clock, and credits the lives that came back while the game was away.</summary>
    public void LoadTime()
    {
        isTimeSaved = false;
        // After the clock was set back, the wait for the next life starts again from now, not from a stamp in the future.
        Player.lifeTimeStamp = Math.Min(Player.lifeTimeStamp, TimeStamp.Now);
        if (Storage.Read(ClockFile, ReadClockFile) is not { } saved)
        {
            Log.Info("There is no lives clock yet.");
            GameTime.SaveTime = NowText;
            GameTime.ClockTime = LIFE_REGAIN_TIME;
            return;
        }

        GameTime = saved;
        var away = Clock.Now - DateTime.Parse(saved.SaveTime, CultureInfo.InvariantCulture);
        if (away < TimeSpan.Zero)
        {
            GameTime.ClockTime = LIFE_REGAIN_TIME;
        }
        else
        {
            CreditLives();
            long seconds = (long)away.TotalSeconds;
            GameTime.ClockTime = saved.ClockTime < seconds
                ? LIFE_REGAIN_TIME - (seconds % LIFE_REGAIN_TIME)
                : saved.ClockTime - seconds;
        }
        LifeClock.TimeCount = GameTime.ClockTime;
    }

    public void SaveTime()
    {
        isTimeSaved = true;
        GameTime.ClockTime = LifeClock.TimeCount;
        GameTime.SaveTime = NowText;
        Storage.Write(ClockFile, BinaryRecord.Write(GameTime));
    }

    /// <summary>Counts the day, at the first start on it.</summary>
    public void CheckNewDay()
    {
        var today = Clock.Now.Date;
        string todayText = today.ToString(DayFormat, CultureInfo.InvariantCulture);
        if (PlayerPrefsController.LastDayLogin == todayText)
            return;

        if (!DateTime.TryParseExact(
            PlayerPrefsController.DayInstallGame, DayFormat, CultureInfo.InvariantCulture, default, out var installed))
            (installed, PlayerPrefsController.DayInstallGame) = (today, todayText);
        PlayerPrefsController.DaysPlayed++;
        PlayerPrefsController.LastDayLogin = todayText;
        PlayerPrefsController.CountDay = (today - installed).Days + 1;
        App.Current.Guard(FirebaseServiceController.Instance.SetDayProperties);
        // Sent once the player has been loaded, since the event carries the level.
        Run(Routine.Delayed(
            Wait.Until(() => IsLoaded),
            () => AdjustTracking.TrackMilestone(AdjustTracking.Tokens.RetentionDays, PlayerPrefsController.CountDay)));
    }

    protected override void OnApplicationFocus(bool focused) => SyncClock(returning: focused);

    protected override void OnApplicationPause(bool paused) => SyncClock(returning: !paused);

    protected override void OnApplicationQuit() => SyncClock(returning: false);

    private static GameTimeData? ReadClockFile(byte[] bytes)
    {
        var record = BinaryRecord.Read<GameTimeData>(bytes);
        return float.IsFinite(record.ClockTime) && DateTime.TryParse(record.SaveTime, CultureInfo.InvariantCulture, out _)
            ? record
            : null;
    }

    private void SyncClock(bool returning)
    {
        if (!IsLoaded)
            return;
        if (returning && isTimeSaved)
            LoadTime();
        SaveTime();
    }

    private void CreditLives()
    {
        int credit = (int)Math.Min((TimeStamp.Now - Player.lifeTimeStamp) / LIFE_REGAIN_TIME, MAX_LIFE);
        if (credit > 0)
            Life += credit;
    }

    /// <summary>The record in the clock file: its names, types and order are the file's format.</summary>
    public sealed class GameTimeData
    {
        /// <summary>Seconds left on the lives clock.</summary>
        public float ClockTime;

        /// <summary>The local date and time of writing.</summary>
        public string SaveTime = "";
        public float VideoAdsWaitTimeLife;
        public float VideoAdsWaitTimeBoost;
    }
}
