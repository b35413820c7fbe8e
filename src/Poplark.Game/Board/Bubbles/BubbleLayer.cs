namespace Poplark.Board;

/// <summary>The collision layers of a level.</summary>
public enum BubbleLayer
{
    /// <summary>A bubble that is leaving the board; nothing hits it.</summary>
    Default = 0,

    /// <summary>A ball on the cannon or in flight.</summary>
    CannonBase = 8,
    Hanging = 9,

    /// <summary>The walls and the ceiling, which stop the guide line as hanging bubbles do.</summary>
    GuideLineBreakPoint = 10,

    /// <summary>The floor: it ends a shot, but not the guide line.</summary>
    Floor = 11,
}

public static class BubbleLayers
{
    public const int Hanging = 1 << (int)BubbleLayer.Hanging;
    public const int GuideLine = Hanging | 1 << (int)BubbleLayer.GuideLineBreakPoint;
    public const int Shot = GuideLine | 1 << (int)BubbleLayer.Floor;
}
