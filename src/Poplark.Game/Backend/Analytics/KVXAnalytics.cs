/*
 * Builds analytics events and hands them to the running client. The event methods arrange their
 * arguments as parameters and pass them to LogEvent, which puts time and SDK version in front and
 * picks one of the client's two queues by event name. Level and task overloads without a duration
 * take it from a clock first, then call the overload that has one. The session report bypasses the
 * queues as a request of its own. Without a client instance nothing is sent, though the clocks are
 * still started and read.
 */
namespace KVX;

/// <summary>
/// Records analytics events. Parameters go on the wire in the order written here, which is not always the order of the
/// arguments.
/// </summary>
public static class KVXAnalytics
{
    /// <summary>
    /// Builds a new dictionary on each call. The client routes by it until a configuration reply
    /// brings event types of its own. A name missing here, such as time_play_realtime_log, falls to
    /// LogEvent's default and is batched.
    /// </summary>
    public static Dictionary<string, EventType> InitEventType() => new()
    {
        ["level_log"] = EventType.SendBatch,
        ["level_log_for_mini_game"] = EventType.SendBatch,
        ["task_quest_log"] = EventType.SendBatch,
        ["ad_impression_log"] = EventType.SendBatch,
        ["ads_log"] = EventType.SendBatch,
        ["resource_log"] = EventType.SendBatch,
        ["session_time_log"] = EventType.SendBatch,
        ["funnel_log"] = EventType.SendNow,
        ["counter_log"] = EventType.SendNow,
        ["notification_local_click"] = EventType.SendNow,
    };

    public static void LogEvent(string? eventName, params Parameter[] parameters)
    {
        // The client is checked first, so a blank event name is logged as an error only while
        // there is a client.
        if (KVXBehaviour.instance is not { } client || IsBlank(eventName, "eventName")) return;

        var item = new EventItem(eventName);
        // Added ahead of the caller's parameters. EventItem.ValueOf returns the first match, so a
        // caller's own utcTime cannot hide this one.
        item.AddParameter(new("utcTime", client.GetServerUtcTime().Ticks));
        item.AddParameter(new("sdkVersion", KVXBehaviour.GetKvxSDKVersion()));
        foreach (var parameter in parameters)
        {
            // Only the nameless parameter is left out; the event still goes with the rest.
            if (string.IsNullOrEmpty(parameter.name)) Log.Error("Parameter name is null or empty!!");
            else item.AddParameter(parameter);
        }

        // A send-now event asks for a post of the whole urgent queue. A batched one waits for a
        // full batch: with a batch size of 10, nine queued events stay and the tenth makes one
        // batch due.
        if (client.EventTypes.GetValueOrDefault(eventName, EventType.SendBatch) == EventType.SendNow)
            client.AddLogRequestNowToQueue(item);
        else
            client.AddLogRequestToQueue(item);
    }

    /// <summary>
    /// The status travels as its member name, so renaming a member of LevelTrackingStatus changes
    /// what the backend receives.
    /// </summary>
    public static void LevelLog(
        string? currentLevel, LevelTrackingStatus levelStatus, int duration, string? group, string? userType, string? subGroup) =>
        LogEvent("level_log",
        [
            new("currentLevel", currentLevel), new("levelStatus", $"{levelStatus}"), new("duration", duration),
            .. Audience(group, subGroup, userType),
        ]);

    /// <summary>Times the level: a start begins its clock, any other status reports it.</summary>
    public static void LevelLog(
        string? currentLevel, LevelTrackingStatus levelStatus, string? group, string? userType, string? subGroup)
    {
        // Stays 0 for a start, which has nothing to report yet. The clock gets an empty name for a
        // null level, matching the empty text that Parameter sends for null.
        var duration = 0;
        if (levelStatus == LevelTrackingStatus.start) KVXLevelDuration.StartLevel(currentLevel ?? "");
        else duration = KVXLevelDuration.EndLevel(currentLevel ?? "");
        // The int argument selects the overload that sends, so this does not call itself.
        LevelLog(currentLevel, levelStatus, duration, group, userType, subGroup);
    }

    public static void LevelLogForMiniGame(
        string? miniGameName, string? levelName, LevelTrackingStatus levelStatus, int duration,
        string? group, string? userType, string? subGroup, string? mainLevel) =>
        LogEvent("level_log_for_mini_game",
        [
            new("gameName", miniGameName), new("mainLevel", mainLevel), new("levelName", levelName),
            new("levelStatus", $"{levelStatus}"), new("duration", duration), .. Audience(group, subGroup, userType),
        ]);

    public static void LevelLogForMiniGame(
        string? miniGameName, string? levelName, LevelTrackingStatus levelStatus,
        string? group, string? userType, string? subGroup, string? mainLevel)
    {
        var duration = 0;
        // The clock is given both the game and the level name, so a start and its end should pass
        // the same pair.
        if (levelStatus == LevelTrackingStatus.start) KVXLevelMiniGameDuration.StartLevel(miniGameName, levelName);
        else duration = KVXLevelMiniGameDuration.EndLevel(miniGameName, levelName);
        LevelLogForMiniGame(miniGameName, levelName, levelStatus, duration, group, userType, subGroup, mainLevel);
    }

    public static void TaskQuestLog(
        string? targetLevel, string? taskName, int taskPriority, TaskQuestStatus status, int duration,
        string? group, string? userType, string? subGroup)
    {
        // Repeated here because callers with a duration of their own enter at this overload.
        if (IsBlank(taskName, "taskName")) return;
        LogEvent("task_quest_log",
        [
            new("targetLevel", targetLevel), new("taskName", taskName), new("taskPriority", taskPriority),
            new("status", $"{status}"), new("duration", duration), .. Audience(group, subGroup, userType),
        ]);
    }

    /// <summary>Times the task: its clock runs from its start until it is done.</summary>
    public static void TaskQuestLog(
        string? targetLevel, string? taskName, int taskPriority, TaskQuestStatus status,
        string? group, string? userType, string? subGroup)
    {
        // Checked before the clocks are touched; returning here also keeps the other overload from
        // logging the same error again.
        if (IsBlank(taskName, "taskName")) return;
        if (status == TaskQuestStatus.start) KVXTaskQuestDuration.StartTask(taskName);
        // The order matters: a start sets its clock before this read, and done removes it only
        // afterwards. A candone does neither, so it reports the time so far and leaves the clock
        // in place.
        var duration = KVXTaskQuestDuration.GetTaskDuration(taskName);
        if (status == TaskQuestStatus.done) KVXTaskQuestDuration.RemoveTask(taskName);
        TaskQuestLog(targetLevel, taskName, taskPriority, status, duration, group, userType, subGroup);
    }

    public static void AdImpressionLog(
        string? targetLevel, string? adPlatform, string? adSource, string? adType, double value,
        string? group, string? userType, string? subGroup) =>
        LogEvent("ad_impression_log",
        [
            new("targetLevel", targetLevel), new("adPlatform", adPlatform), new("adSource", adSource), new("adType", adType),
            new("value", value), .. Audience(group, subGroup, userType),
        ]);

    /// <summary>
    /// The cast selects the int overload, which also accepts ad types that AdType has no member
    /// for.
    /// </summary>
    public static void AdsLog(
        string? targetLevel, AdType adType, string? adWhere, string? group, string? userType, AdActionType actionType,
        string? subGroup) =>
        AdsLog(targetLevel, (int)adType, adWhere, group, userType, actionType, subGroup);

    public static void AdsLog(
        string? targetLevel, int adType, string? adWhere, string? group, string? userType, AdActionType actionType,
        string? subGroup) =>
        LogEvent("ads_log",
        [
            new("targetLevel", targetLevel), new("adType", adType), new("adWhere", adWhere),
            .. Audience(group, subGroup, userType), new("actionType", (int)actionType),
        ]);

    /// <summary>
    /// The direction is told by flowType alone, sent as "1" for earn and "2" for spend; amount goes
    /// out with the sign it was given.
    /// </summary>
    public static void ResourceLog(
        string? targetLevel, FlowType flowType, string? currency, string? source, string? sourceDetail, long amount,
        string? group, string? userType, string? subGroup) =>
        LogEvent("resource_log",
        [
            new("targetLevel", targetLevel), new("flowType", (int)flowType), new("currency", currency), new("source", source),
            new("sourceDetail", sourceDetail), new("amount", amount), .. Audience(group, subGroup, userType),
        ]);

    /// <summary>
    /// Here subGroup comes before userType, the reverse of the level, task and ad methods. Both are
    /// strings, so a swapped pair compiles and mislabels the event.
    /// </summary>
    public static void FunnelLog(
        string? funnelName, int priority, string? actionName, string? group, string? subGroup, string? userType) =>
        LogEvent("funnel_log",
        [
            new("funnelName", funnelName), new("actionName", actionName), new("priority", priority),
            .. Audience(group, subGroup, userType),
        ]);

    /// <summary>Counters of one name are summed, and sent in the order in which the names first appear.</summary>
    public static void CounterLog(
        IEnumerable<CounterItem> counters, string? counterType, string? group, string? subGroup, string? userType,
        string? mainLevel) =>
        LogEvent("counter_log",
        [
            new("counterType", counterType), .. Audience(group, subGroup, userType), new("mainLevel", mainLevel),
            .. counters.GroupBy(counter => counter.paramterName)
                .Select(named => new Parameter(named.Key, named.Sum(counter => counter.value))),
        ]);

    /// <summary>
    /// An unknown delivery time is sent as empty text, so pushTime is present either way. The
    /// clickTime comes from Clock, while LogEvent's utcTime is the client's server time, so the two
    /// can differ.
    /// </summary>
    internal static void NotificationLocalClickLog(
        string? channelId, string? notificationId, string? data, string? title, DateTime? deliverTime) =>
        LogEvent("notification_local_click",
        [
            new("channelId", channelId), new("notificationId", notificationId), new("data", data), new("title", title),
            deliverTime is { } time ? new("pushTime", ToUtc(time).Ticks) : new("pushTime", ""),
            new("clickTime", Clock.UtcNow.Ticks),
        ]);

    internal static void TimePlayRealTimeLog(float timePlay)
    {
        // The cast drops the fraction: 59.98 is reported as 59, and anything under one second
        // sends no event.
        var seconds = (int)timePlay;
        if (seconds <= 0) return;
        Log.Info($"TimePlayRealTimeLog: {seconds}");
        LogEvent("time_play_realtime_log", new Parameter("duration", seconds));
    }

    /// <summary>Ends the session's measurement and reports it. This one is a request of its own, not an event.</summary>
    internal static void SessionTimeLog(bool isNewUser)
    {
        // Called ahead of the checks, so it runs even when there is no client to send the report.
        var seconds = KVXSessionTime.GetDuration();
        if (seconds <= 0 || KVXBehaviour.instance is not { } client) return;

        // The call stands left of the && and so runs for returning users too, but not when the
        // method has already returned above.
        var first = KVXSessionTime.IsFirstSessionTime() && isNewUser;
        var path = WebAddress.Fill("/api/analytic/log/sessiontime?duration={0}&isFirstSessionTime={1}", seconds, first);
        client.Send(RequestInfo.Get(DomainHelper.domainSessionTime + path));
    }

    /// <summary>
    /// Fixes the wire order as group, subGroup, userType. Arguments must follow this order, not
    /// that of the public methods.
    /// </summary>
    private static Parameter[] Audience(string? group, string? subGroup, string? userType) =>
        [new("group", group), new("subGroup", subGroup), new("userType", userType)];

    /// <summary>
    /// A time not marked as UTC is read in the app's own zone: at UTC+7, 19:00 becomes 12:00. The
    /// subtraction leaves Kind unchanged, so use only the ticks of the result.
    /// </summary>
    private static DateTime ToUtc(DateTime time) =>
        time.Kind == DateTimeKind.Utc ? time : time - App.Current.Options.Time.LocalTimeZone.GetUtcOffset(time);

    /// <summary>
    /// White space alone counts as blank. After a false result the compiler treats the text as not
    /// null, which the callers rely on.
    /// </summary>
    private static bool IsBlank([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] string? text, string what)
    {
        if (!string.IsNullOrWhiteSpace(text)) return false;
        Log.Error(what + " is null or empty!!");
        return true;
    }
}
