namespace Poplark.Board;

/// <summary>The arithmetic between cells and positions in the board container.</summary>
public static class BubbleMatrixControllerHelper
{
    public const int SlotCount = 6;

    private const int LastIndex = BubbleMatrix.RowLimit - 1;

    /// <summary>In rows. Keeps a cell's own centre, which lies on the edge of its band, from rounding into the row above.</summary>
    private const float BandTolerance = 0.002f;

    private static readonly Cell[] adjacencePatternEven = [new(-1, -1), new(0, -1), new(1, -1), new(1, 0), new(0, 1), new(-1, 0)];
    private static readonly Cell[] adjacencePatternOdd = [new(-1, 0), new(0, -1), new(1, 0), new(1, 1), new(0, 1), new(-1, 1)];

    /// <summary>The neighbour in a slot. Slots run anticlockwise from 0, the upper left, to 5, the upper right.</summary>
    public static Cell Neighbor(this Cell cell, int slot) => cell + (cell.IsOddRow ? adjacencePatternOdd : adjacencePatternEven)[slot];

    /// <summary>The cells of one row that lie within <paramref name="range"/> steps of the centre, from the left.</summary>
    public static IEnumerable<Cell> DiscRow(this Cell centre, int range, int rowOffset)
    {
        var distance = Math.Abs(rowOffset);
        var first = centre.Column - range + (distance + (centre.IsOddRow ? 1 : 0)) / 2;
        for (var column = first; column <= first + 2 * range - distance; column++)
        {
            var cell = new Cell(centre.Row + rowOffset, column);
            if (cell != centre)
                yield return cell;
        }
    }

    /// <summary>The cells within <paramref name="range"/> steps: the centre's row, the rows above, then those below.</summary>
    public static IEnumerable<Cell> Disc(this Cell centre, int range)
    {
        var distances = Enumerable.Range(1, range);
        return distances.Select(up => -up).Prepend(0).Concat(distances).SelectMany(offset => centre.DiscRow(range, offset));
    }

    public static Vector2 CellToLocalPosition(this BubbleMatrixGeometry geometry, Cell cell) => new(
        geometry.CellSize * (cell.Column - geometry.Columns / 2 + (cell.IsOddRow ? 0.5f : 0)),
        geometry.SpawnStartY + geometry.RowPitch * (geometry.Rows - 0.5f - cell.Row));

    /// <summary>The cell of a point. A row's band reaches one pitch down from its centre line, and nothing above it.</summary>
    public static Cell LocalPositionToCell(this BubbleMatrixGeometry geometry, Vector2 position)
    {
        var rowsUp = MathF.Ceiling((position.Y - geometry.SpawnStartY) / geometry.RowPitch - 0.5f - BandTolerance);
        var row = (int)Math.Clamp(geometry.Rows - 1 - rowsUp, 0, LastIndex);
        var column = (int)MathF.Floor(position.X / geometry.CellSize + geometry.Columns / 2 + (row % 2 == 0 ? 0.5f : 0));
        return new Cell(row, Math.Clamp(column, 0, Cell.RowWidth(row, geometry.Columns) - 1));
    }

    /// <summary>The cell beside <paramref name="hit"/> on the side of a contact; it is checked only at the board's edges.</summary>
    /// <param name="toContact">From the hit bubble's centre to the contact point.</param>
    public static Cell CollisionToCell(this BubbleMatrix matrix, Cell hit, Vector2 toContact)
    {
        var degrees = double.RadiansToDegrees(Math.Atan2(-toContact.X, toContact.Y));
        var slot = Math.Min((int)(degrees < 0 ? degrees + 360 : degrees) / 60, SlotCount - 1);
        var candidate = hit.Neighbor(slot);

        if (candidate.Column >= Cell.RowWidth(candidate.Row, matrix.Columns))
            return FirstOpenAlongEdge(matrix, hit.Row + 1, rightEdge: true);
        if (candidate.Column <= 0)
            return FirstOpenAlongEdge(matrix, candidate.Column < 0 ? hit.Row + 1 : candidate.Row, rightEdge: false);
        return candidate with { Row = Math.Clamp(candidate.Row, 0, LastIndex) };
    }

    private static Cell FirstOpenAlongEdge(BubbleMatrix matrix, int fromRow, bool rightEdge)
    {
        for (var row = Math.Clamp(fromRow, 0, LastIndex); ; row++)
        {
            var cell = new Cell(row, rightEdge ? Cell.RowWidth(row, matrix.Columns) - 1 : 0);
            if (row == LastIndex || matrix.GetBubble(cell)?.GetDataType() is null or BubbleType.Glass)
                return cell;
        }
    }
}
