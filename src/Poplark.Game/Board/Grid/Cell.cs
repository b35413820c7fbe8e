namespace Poplark.Board;

/// <summary>A place in the hexagonal grid. Row 0 is the top; odd rows are one cell shorter and sit half a cell to the right.</summary>
public readonly record struct Cell(int Row, int Column)
{
    /// <summary>The cell of a bubble that is on the cannon or in flight.</summary>
    public static readonly Cell OffGrid = new(-1000, -1000);

    public bool IsOddRow => Row % 2 != 0;

    public static Cell operator +(Cell cell, Cell offset) => new(cell.Row + offset.Row, cell.Column + offset.Column);

    /// <summary>How many cells a row has on a board whose even rows have <paramref name="columns"/>.</summary>
    public static int RowWidth(int row, int columns) => row % 2 == 0 ? columns : columns - 1;

    public bool ExistsIn(int rows, int columns) => Row >= 0 && Row < rows && Column >= 0 && Column < RowWidth(Row, columns);

    public override string ToString() => $"{Row}-{Column}";
}
