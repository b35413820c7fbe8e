namespace Poplark.Board;

/// <summary>The measures of one board, in canvas units of the board container.</summary>
public sealed record BubbleMatrixGeometry
{
    public int Rows { get; init; }

    public int RowsOnScreen { get; init; }

    /// <summary>Cells in an even row.</summary>
    public int Columns { get; init; }

    /// <summary>The distance between neighbouring centres in a row, and a bubble's diameter.</summary>
    public float CellSize { get; init; }

    /// <summary>The height from which the rows on screen hang.</summary>
    public float AnchorPoint { get; init; }

    /// <summary>How much closer the rows are than <see cref="CellSize"/>.</summary>
    public float CellOffsetY { get; init; } = 7;

    public float RowPitch => CellSize - CellOffsetY;

    public float SpawnStartY => AnchorPoint - RowPitch * RowsOnScreen;
}
