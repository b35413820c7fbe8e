namespace Poplark.Frame;

/// <summary>The player's standing in the current endless event.</summary>
public sealed partial class EndlessData
{
    public const int StartPosition = 30;

    public int EndlessHighScore;
    public int EndlessPosition = StartPosition;
    public bool IsEventEnd;
}
