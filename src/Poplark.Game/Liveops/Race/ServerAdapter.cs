using KVX;

namespace Liveops;

/// <summary>The race's calls to the backend.</summary>
public static class ServerAdapter
{
    public static void EndBoard(string eventId, int rank, int point, int totalTimePlay) =>
        KVXEXPRanking.EndEvent(eventId, rank, totalTimePlay, point);

    /// <summary>What the backend offers is only logged: each board races the bots of its own table.</summary>
    public static void GetBots(string eventId, int rank, Action<List<BotData>> callback, Action fallback) =>
        KVXEXPRanking.GetBot(eventId, rank, items =>
        {
            Log.Debug(JsonHelper.ArrayToJsonString(items.ToArray()));
            callback([.. items.Select(item => ToBot(Json.Write(item)))]);
        }, (_, _) => fallback());

    private static BotData ToBot(string itemJson)
    {
        var bot = Json.TryRead<BotData>(itemJson) ?? new BotData();
        Log.Debug($"{itemJson} {Json.Write(bot)}");
        return bot;
    }
}
