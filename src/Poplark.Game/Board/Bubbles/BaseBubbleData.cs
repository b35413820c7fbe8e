namespace Poplark.Board;

/// <summary>What a bubble is and where it hangs. Two records are equal when they have the same cell and kind.</summary>
public sealed class BaseBubbleData(BubbleType type, BubbleColor color, BubbleColor subColor) : IEquatable<BaseBubbleData>
{
    public Cell MatrixPosition { get; set; } = Cell.OffGrid;

    /// <summary>The second colour; the same as <see cref="Color"/> on a one-colour bubble.</summary>
    public BubbleColor SubColor { get; set; } = subColor == BubbleColor.None ? color : subColor;

    public BubbleColor Color { get; set; } = color;

    public BubbleType Type { get; set; } = type;

    public bool Equals(BaseBubbleData? other) => other != null && MatrixPosition == other.MatrixPosition && Type == other.Type;

    public override bool Equals(object? obj) => Equals(obj as BaseBubbleData);

    public override int GetHashCode() => HashCode.Combine(MatrixPosition, Type);
}
