namespace Liveops;

/// <summary>Counts every message of its type, outside the endless mode.</summary>
public sealed class CountQuest : Quest
{
    protected override int Counts(Message message) => InEndless ? 0 : 1;
}

/// <summary>Adds up the stars that won levels bring, in every mode.</summary>
public sealed class StarCountQuest : Quest
{
    protected override int Counts(Message message) => message.data is [int stars, ..] ? stars : 0;
}

/// <summary>A quest that opens at a level.</summary>
public abstract class UnlockedQuest : Quest
{
    public int unlock;

    public override bool MeetUnlockRequirement() => CurrentLevel >= unlock;
}

/// <summary>Counts the bubbles of one kind that leave the board.</summary>
public sealed class BubbleQuest : UnlockedQuest
{
    public int bubbleType;

    protected override int Counts(Message message) => !InEndless && message.data is [var type, ..] && Convert.ToInt32(type) == bubbleType ? 1 : 0;
}

/// <summary>Counts the bubbles of one colour that leave the board; a two-coloured one counts by its second colour when it has no first.</summary>
public sealed class BubbleColorQuest : UnlockedQuest
{
    public int bubbleColor;

    protected override int Counts(Message message) => !InEndless && message.data is [_, var color, ..] && Convert.ToInt32(color) == bubbleColor ? 1 : 0;
}

/// <summary>Counts the bubbles that fall or are knocked off, not those that pop.</summary>
public sealed class BubbleDropQuest : UnlockedQuest
{
    protected override int Counts(Message message) => !InEndless && message.data is [_, _, _, bool exploded, ..] && !exploded ? 1 : 0;
}
