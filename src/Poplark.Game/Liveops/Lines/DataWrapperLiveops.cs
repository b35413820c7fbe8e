namespace Liveops;

/// <summary>Keeps the lines' states inside the player's record, and saves the player whenever one moves on.</summary>
public sealed class DataWrapperLiveops : Singleton<DataWrapperLiveops>, IMessageHandle
{
    private readonly Dictionary<int, LiveopsLineData> liveopsDatas = [];
    private PlayerData gameData = new();

    protected override bool KeepAlive => true;

    /// <summary>The state of a line, added to the player's record on first asking.</summary>
    public static LiveopsLineData GetLineData(int lineId)
    {
        var store = Instance;
        if (!store.liveopsDatas.TryGetValue(lineId, out var line))
            store.gameData.liveopsDatas.Add(store.liveopsDatas[lineId] = line = new LiveopsLineData { lineId = lineId });
        return line;
    }

    /// <param name="duration">In seconds.</param>
    public static void StartEvent(int lineId, int duration)
    {
        var line = GetLineData(lineId);
        var item = LiveopsConfigManager.CurrentEventOf(line) ?? throw new InvalidOperationException($"Line {lineId} has no events.");
        long end = (long)LiveopsUtils.UnixTimeNow + duration;
        line.currentEventId = item.id;
        line.endTime = int.CreateSaturating(end);
        line.isComplete = false;
        line.restartTime = int.CreateSaturating(end + (item.delay * TimeSpan.SecondsPerMinute));
        DataController.Instance.Save();
    }

    public static void EndEvent(int lineId)
    {
        var line = GetLineData(lineId);
        int now = LiveopsUtils.UnixTimeNow;
        // An event that ends early brings its delay forward with it.
        line.restartTime -= Math.Max(0, line.endTime - now);
        line.endTime = now;
        line.currentEventId = "";
        line.currentEventIndex++;
        line.currentEventDataJSON = "";
        DataController.Instance.Save();
    }

    public static void SaveCurrentEventDataToLine(int lineId, string eventDataJSON)
    {
        GetLineData(lineId).currentEventDataJSON = eventDataJSON;
        DataController.Instance.Save();
    }

    /// <summary>Takes over the loaded player and makes the first pass over the lines.</summary>
    public void LoadData(PlayerData gameData)
    {
        this.gameData = gameData;
        LiveopsConfigManager.LoadConfig();
        liveopsDatas.Clear();
        foreach (var line in gameData.liveopsDatas)
        {
            if (!liveopsDatas.TryAdd(line.lineId, line))
                Log.Warning($"Live-ops line {line.lineId} is saved twice; the first one holds.");
        }
        LiveopsMetaController.Initialize(IsCompleteLevel);
    }

    public bool IsCompleteLevel(string level) => int.TryParse(level, out int number) && number < gameData.CurrentLevel;

    public void Handle(Message message) => NextFrame(LiveopsMetaController.CheckStartNewEvent);
}
