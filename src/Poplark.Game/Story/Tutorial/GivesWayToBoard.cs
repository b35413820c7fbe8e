using Poplark.Board;
using Poplark.Play;

namespace Story;

/// <summary>
/// Fades the story level's goal while the board reaches down to it, so that the goal never hides the bubbles a player
/// aims at; it comes back once the board has cleared above it again.
/// </summary>
public sealed class GivesWayToBoard(params Node[] parts) : Component
{
    private const float Faded = 0.25f, PerSecond = 4, Margin = 12;

    protected override void Update()
    {
        float top = parts.Max(part => part.ScreenRect.Top);
        bool inTheWay = LowestEdge() is { } edge && edge < top + Margin;
        Node.Alpha = Maths.MoveTowards(Node.Alpha, inTheWay ? Faded : 1, PerSecond * Clock.DeltaTime);
    }

    /// <summary>How low on the screen the lowest row of bubbles reaches, if a board is being played.</summary>
    private static float? LowestEdge()
    {
        if (BubbleController.InstanceOrNull is not { } board || GameController.InstanceOrNull?.GameCamera is not { } camera)
            return null;
        int row = board.Matrix.FarthestRow;
        var centre = camera.WorldToScreen(board.CellToWorldPosition(new Cell(row, 0)));
        var next = camera.WorldToScreen(board.CellToWorldPosition(new Cell(row + 1, 0)));
        // Rows are closer than bubbles are wide, so a bubble reaches past half the way to the next row.
        return centre.Y - ((centre.Y - next.Y) * BubbleController.CellSize / board.Geometry.RowPitch / 2);
    }
}
