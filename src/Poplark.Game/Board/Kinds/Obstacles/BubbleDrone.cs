namespace Poplark.Board;

/// <summary>A colourless bubble with no behaviour of its own.</summary>
public sealed class BubbleDrone : BaseBubble;
