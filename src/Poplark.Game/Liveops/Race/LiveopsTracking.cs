/*
 * Passes the ranking race's board starts and finishes, and any counter items, on to KVXAnalytics
 * under one shared group.
 */
using KVX;

namespace Liveops;

/// <summary>What the ranking race tells analytics.</summary>
public sealed class LiveopsTracking : Singleton<LiveopsTracking>
{
    private const string Group = "event_ranking";

    protected override bool KeepAlive => true;

    /// <summary>
    /// A property, not a stored value, so each entry carries the level at the moment of sending.
    /// </summary>
    private static string Level => $"{DataController.Instance.Player.CurrentLevel}";

    private static string Segment => $"{PlayerClassifyController.Instance.GetPlayerClassifyLevel()}";

    public void TrackEventTask(string taskName, TaskQuestStatus status) =>
        KVXAnalytics.TaskQuestLog(Level, taskName, taskPriority: 0, status, Group, Segment, subGroup: "");

    public void EventCounterLog(IEnumerable<CounterItem> counterItems) =>
        KVXAnalytics.CounterLog(counterItems, "exp_ranking", Group, subGroup: "", Segment, Level);
}
