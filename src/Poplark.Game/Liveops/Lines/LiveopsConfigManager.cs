/*
 * Loads the configured live-ops lines and answers lookups on them by line id. LoadConfig empties
 * the table and refills it, so it has to run before the lookups; until then they give an empty
 * list, null or 0. The table is held in the app's state, not in a static field.
 */
namespace Liveops;

/// <summary>The configured lines, read once at start-up.</summary>
public static class LiveopsConfigManager
{
    public const string ConfigKey = "ConfigLoopLiveops";

    /// <summary>The line that the map's icon and the drop rates follow.</summary>
    private const int MainLine = 1;

    private static OrderedDictionary<int, LiveopsLine> liveopsLines => App.State<Loaded>().Lines;

    public static void LoadConfig()
    {
        liveopsLines.Clear();
        foreach (var line in LiveopsUtils.GetConfigArray<LiveopsLine?>(ConfigKey) ?? [])
        {
            if (line is null || !int.TryParse(line.unlockQuest, out _) || line.events.Exists(item => item is null))
                Log.Warning($"Live-ops line {line?.lineId} is malformed and is passed over.");
            else if (!liveopsLines.TryAdd(line.lineId, line))
                Log.Warning($"Live-ops line {line.lineId} is configured twice; the first one holds.");
        }
    }

    public static IReadOnlyDictionary<int, LiveopsLine> GetAllLines() => liveopsLines;

    /// <summary>
    /// A known line gives its own list, not a copy, so changing the result changes the loaded
    /// configuration.
    /// </summary>
    public static List<LiveopsDelay> GetLineOrder(int lineId) => GetAllLines().GetValueOrDefault(lineId)?.events ?? [];

    /// <summary>The event that a line runs, or will run next; null when it has none.</summary>
    public static LiveopsDelay? CurrentEventOf(LiveopsLineData line) =>
        GetLineOrder(line.lineId) is { Count: > 0 } events ? events[Math.Max(line.currentEventIndex, 0) % events.Count] : null;

    /// <summary>
    /// The parse relies on LoadConfig having turned away lines whose unlockQuest is not an integer.
    /// </summary>
    public static int GetLineUnlockQuest() => liveopsLines.TryGetValue(MainLine, out var line) ? int.Parse(line.unlockQuest) : 0;

    public static float GetDropRateItemEvent(string itemId) =>
        liveopsLines.TryGetValue(MainLine, out var line) ? Array.Find(line.dropRates, rate => rate.id == itemId).count : 0;

    private sealed class Loaded
    {
        public OrderedDictionary<int, LiveopsLine> Lines { get; } = [];
    }
}
