namespace Liveops;

/// <summary>A loop of timed events: each is followed by its delay and then the next, the last by the first.</summary>
public sealed class LiveopsLine
{
    public int lineId;

    /// <summary>The level, in decimal digits, that must have been won for the line to work.</summary>
    public string unlockQuest = "";
    public List<LiveopsDelay> events = [];
    public CountStruct[] dropRates = [];
}

public sealed class LiveopsDelay
{
    /// <summary>Selects the <see cref="ILiveopsController"/> that runs the event.</summary>
    public string id = "";

    /// <summary>Minutes between this event's end and the start of the next.</summary>
    public int delay;
}
