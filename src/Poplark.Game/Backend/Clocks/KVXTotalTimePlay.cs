/*
 * Keeps one saved stopwatch going across runs and folds the pause time into it whenever the total
 * is read.
 */
namespace KVX;

/// <summary>Seconds played since installation.</summary>
public sealed class KVXTotalTimePlay() : AdAwareDuration("KVXTotalTimePlay", hasSave: true)
{
    private const string Key = "time_play_no_pause";

    public static KVXTotalTimePlay GetInstance() => App.State<KVXTotalTimePlay>();

    public static int GetTotalTimePlay() => GetInstance().GetDuration(Key);

    public override void OnLoadGame()
    {
        base.OnLoadGame();
        if (!Exist(Key)) Start(Key);
    }

    public override int GetDuration(string key)
    {
        var seconds = base.GetDuration(key);
        if (key != Key) return seconds;

        // Reading the total also writes it: the sum with the pause time is stored back under the
        // key.
        seconds += TakePauseTime();
        Set(key, seconds);
        return seconds;
    }
}
