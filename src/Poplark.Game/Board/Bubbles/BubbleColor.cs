namespace Poplark.Board;

public enum BubbleColor
{
    /// <summary>Colourless: never part of a coloured cluster.</summary>
    None = 0,
    Red = 1,
    Blue = 2,
    Yellow = 3,
    Green = 4,
    Purple = 5,
}
