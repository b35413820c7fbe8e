/*
 * Turns game events into calls on the analytics client, passing empty strings for the fields that
 * the game does not fill. Level and Segment are read from their controllers at the moment of each
 * report, so those singletons must be usable by then. Funnel reports first look up their step,
 * then send it, then save the funnel's log. Level reports name the level that the caller passes,
 * which need not be the player's current one.
 */
using KVX;

namespace Poplark.Frame;

// Analytics for the backend. Each report carries the player's level and segment.
public sealed partial class APIController
{
    private static string Level => $"{DataController.Instance.Player.CurrentLevel}";

    private static string Segment => $"{PlayerClassifyController.Instance.GetPlayerClassifyLevel()}";

    private static FunnelTrackingDataSO Funnels => DataController.Instance.FunnelTrackingDataSO;

    /// <summary>
    /// The caller's source is sent as sourceDetail, while the client's own source field stays
    /// empty.
    /// </summary>
    public void TrackResource(FlowType flow, string currency, string source, long amount, string group = "") =>
        KVXAnalytics.ResourceLog(Level, flow, currency, source: "", sourceDetail: source, amount, group, Segment, subGroup: "");

    /// <summary>Reports a step of the first-time funnel, once for each install.</summary>
    public void TrackFunnel(string description)
    {
        // A null step ends the call with nothing sent or saved. Saving comes after the report, so
        // an exception while reporting leaves the log unsaved.
        if (Funnels.ReturnDataWithDescription(description) is not { } step) return;
        ReportFunnelStep("FTUE_4", step);
        Funnels.SaveFunnelLog();
    }

    public void TrackEndlessFunnel(string description)
    {
        // The endless funnel has its own lookup and its own save; mixing them with the first-time
        // pair would record progress in the wrong log.
        if (Funnels.ReturnEndlessDataWithDescription(description) is not { } step) return;
        ReportFunnelStep("ENDLESS_FTUE", step);
        Funnels.SaveEndlessFunnelLog();
    }

    public void TrackAdViewed(string placement) =>
        KVXAnalytics.AdsLog(Level, KVX.AdType.videoReward, placement, group: "", Segment, AdActionType.view, subGroup: "");

    public void TrackLevel(string levelName, LevelTrackingStatus status) =>
        KVXAnalytics.LevelLog(levelName, status, group: "", Segment, subGroup: "");

    public void TrackLevelStart(int level) => TrackLevel(level, LevelTrackingStatus.start, "Start");

    public void TrackLevelWin(int level) => TrackLevel(level, LevelTrackingStatus.win, "Win");

    public void TrackLevelLose(int level) => TrackLevel(level, LevelTrackingStatus.lose, "Lose");

    public void TrackLevelQuit(int level) => TrackLevel(level, LevelTrackingStatus.quit, "Quit");

    public void MiniLevelTracking(LevelTrackingStatus status, string miniGameName, string levelName) =>
        KVXAnalytics.LevelLogForMiniGame(miniGameName, levelName, status, group: "", Segment, subGroup: "", mainLevel: "n/a");

    public void TaskQuestLog(string taskName, TaskQuestStatus status) =>
        KVXAnalytics.TaskQuestLog(Level, taskName, taskPriority: 1, status, group: "", Segment, subGroup: "");

    /// <summary>
    /// The client takes a list of counters, so the single one is wrapped in a list of one.
    /// </summary>
    public void CounterLog(string counterName, long value, string counterType) =>
        KVXAnalytics.CounterLog([new CounterItem(counterName, value)], counterType, group: "", subGroup: "", userType: "", Level);

    public void KVXLogEvent(string eventName, params Parameter[] parameters) => KVXAnalytics.LogEvent(eventName, parameters);

    private static void ReportFunnelStep(string funnelName, FunnelData step) =>
        KVXAnalytics.FunnelLog(funnelName, step.priority, step.actionName, group: "", subGroup: "", Segment);

    /// <summary>
    /// The number becomes the level's name: TrackLevelWin(7) logs "Win", then sends "7" through the
    /// public overload.
    /// </summary>
    private void TrackLevel(int level, LevelTrackingStatus status, string logLine)
    {
        Log.Info(logLine);
        TrackLevel($"{level}", status);
    }
}
