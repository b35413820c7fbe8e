namespace KVX;

/// <summary>Seconds played since the session was last reported.</summary>
public sealed class KVXSessionTime() : AdAwareDuration("KVXSessionTime", hasSave: false)
{
    private const string Key = "session_time";
    private const string ReportedBeforeKey = "is_first_session_time";

    public static KVXSessionTime GetInstance() => App.State<KVXSessionTime>();

    public static void Start() => GetInstance().Start(Key);

    public static void Restart() => Start();

    /// <summary>Ends the measurement: the clock stands until it is restarted.</summary>
    public static int GetDuration() => GetInstance().End(Key) + GetInstance().TakePauseTime();

    /// <summary>True once for each installation.</summary>
    public static bool IsFirstSessionTime()
    {
        if (Prefs.HasKey(ReportedBeforeKey)) return false;
        Prefs.SetInt(ReportedBeforeKey, 0);
        return true;
    }

    public override void OnLoadGame() => Restart();
}
