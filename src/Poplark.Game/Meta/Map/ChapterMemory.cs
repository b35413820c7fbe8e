namespace Poplark.Meta;

/// <summary>What the chapters remember from one map visit to the next, for the rest of the run.</summary>
public sealed class ChapterMemory
{
    public const int None = -1;

    /// <summary>Map visits since the game started.</summary>
    public int mapOpenCount;

    public int currentMapIndex;

    /// <summary>The player's stars at the end of the last arrival.</summary>
    public int currentGainedStar = None;

    /// <summary>The furthest chapter reached.</summary>
    public int highestMapIndex = None;

    public static ChapterMemory Current => App.State<ChapterMemory>();
}
