/*
 * Models a ranking event twice: as it arrives, with rank ranges as text, and as the game uses it,
 * with numeric ranges. KVXEventProgress receives the raw form and converts it through EventData's
 * constructor.
 */
using System.Globalization;

namespace KVX;

/// <summary>The members that a ranking event has both on the wire and once read.</summary>
public abstract record EventDescription
{
    public string id = "";
    public string scoreType = "";
    public string triggerPoint = "";
    public int eventType;
    public long endTime;
    public long endClaimTime;
    public string milestones = "";
    public string eventName = "";
}

public sealed record EventRawData : EventDescription
{
    public RewardTopRawData[] rewards = [];
}

public sealed record EventData : EventDescription
{
    public RewardTopData[] rewards = [];

    public EventData()
    {
    }

    /// <summary>
    /// The base record's copy constructor carries over the shared members, so a member added there
    /// needs no change here.
    /// </summary>
    public EventData(EventRawData raw) : base(raw) => rewards = [.. raw.rewards.Select(RewardTopData.From)];
}

/// <param name="topRange">First and last rank, as "1|3".</param>
public sealed record RewardTopRawData(string topRange = "", string reward = "");

public sealed record RewardTopData(int fromTop, int toTop, string reward)
{
    /// <summary>
    /// "1|3" gives ranks 1 to 3; further pieces are ignored, while "1" alone throws.
    /// </summary>
    public static RewardTopData From(RewardTopRawData raw) =>
        raw.topRange.Split('|') is [var from, var to, ..]
            ? new RewardTopData(NumberOrZero(from), NumberOrZero(to), raw.reward)
            : throw new FormatException($"The rank range \"{raw.topRange}\" has no end.");

    /// <summary>
    /// Text that is no number, or too large for an int, reads as 0.
    /// </summary>
    internal static int NumberOrZero(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
