/*
 * Gives the game its named stopwatches, which differ in their storage name, their key mode and
 * whether they are saved. The static methods fetch the shared instance from App.State and pass the
 * caller's key on to it, so a start and its end must name the same key.
 */
namespace KVX;

public sealed class KVXLevelDuration() : KVXDuration<string>("kvx_level_duration", KVXDurationMode.SingleKey, hasSave: true)
{
    public static KVXLevelDuration GetInstance() => App.State<KVXLevelDuration>();

    public static void StartLevel(string level) => GetInstance().Start(level);

    public static int EndLevel(string level) => GetInstance().End(level);
}

public sealed class KVXLevelMiniGameDuration()
    : KVXDuration<string>("kvx_level_mini_game_duration", KVXDurationMode.SingleKey, hasSave: true)
{
    public static KVXLevelMiniGameDuration GetInstance() => App.State<KVXLevelMiniGameDuration>();

    public static void StartLevel(string? gameName, string? level) => GetInstance().Start(GetKey(gameName, level));

    public static int EndLevel(string? gameName, string? level) => GetInstance().End(GetKey(gameName, level));

    /// <summary>
    /// Start and end both build their key here, so they need the same pair: "puzzle" and "3" give
    /// "puzzle_3". A null part becomes empty text, so null and "3" give "_3".
    /// </summary>
    private static string GetKey(string? gameName, string? level) => $"{gameName}_{level}";
}

public sealed class KVXTaskQuestDuration() : KVXDuration<string>("kvx_task_duration", KVXDurationMode.MultipleKey, hasSave: true)
{
    public static KVXTaskQuestDuration GetInstance() => App.State<KVXTaskQuestDuration>();

    public static void StartTask(string taskname) => GetInstance().Start(taskname);

    /// <summary>
    /// Calls GetDuration and not End, unlike the level stopwatches; dropping the key is a separate
    /// step, RemoveTask.
    /// </summary>
    public static int GetTaskDuration(string taskname) => GetInstance().GetDuration(taskname);

    public static void RemoveTask(string taskname) => GetInstance().RemoveKey(taskname);
}

/// <summary>Stopwatches for any use, which outlast the run.</summary>
public sealed class DurationWatcher() : KVXDuration<string>(nameof(DurationWatcher), KVXDurationMode.MultipleKey, hasSave: true)
{
    public static DurationWatcher GetInstance() => App.State<DurationWatcher>();
}

/// <summary>One stopwatch for any use, within the run.</summary>
public sealed class SingleDurationWatcher()
    : KVXDuration<string>(nameof(SingleDurationWatcher), KVXDurationMode.SingleKey, hasSave: false)
{
    public static SingleDurationWatcher GetInstance() => App.State<SingleDurationWatcher>();
}
