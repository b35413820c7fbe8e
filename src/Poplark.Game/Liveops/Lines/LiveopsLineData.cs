namespace Liveops;

/// <summary>The saved state of one line of timed events. It is part of the player's save: keep the fields' order.</summary>
public sealed class LiveopsLineData
{
    public int lineId;
    public int currentEventIndex;
    public string currentEventId = "";

    /// <summary>In Unix seconds, like <see cref="restartTime"/>.</summary>
    public int endTime;
    public int restartTime;
    public bool isComplete;
    public bool isBuyXMasPack;
    public string currentEventDataJSON = "";
    public List<LogValue> logValues = [];

    /// <summary>A named counter of the line. Reading a new one adds it at 0.</summary>
    public int GetValue(string key) => Counter(key).value;

    public void SetValue(string key, int value) => Counter(key).value = value;

    private LogValue Counter(string key)
    {
        var counter = logValues.Find(entry => entry.key == key);
        if (counter is null)
            logValues.Add(counter = new LogValue { key = key });
        return counter;
    }

    public sealed class LogValue
    {
        public string key = "";
        public int value;
    }
}
