namespace Liveops;

/// <summary>The saved state of one line of timed events. It is part of the player's save: keep the fields' order.</summary>
public sealed partial class LiveopsLineData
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

    public sealed class LogValue
    {
        public string key = "";
        public int value;
    }
}
