using Poplark.Board;
using static Poplark.Board.BubbleMatrixControllerHelper;

namespace Poplark.Tools;

/// <summary>A board being laid out: which tile sits in which cell of an 11-column hexagonal grid, row 0 at the top.</summary>
public sealed class Layout
{
    public const int Columns = 11;

    private readonly Dictionary<Cell, XMLTile> tiles = [];

    public int Rows => tiles.Count == 0 ? 0 : tiles.Keys.Max(cell => cell.Row) + 1;

    public IReadOnlyDictionary<Cell, XMLTile> Tiles => tiles;

    public IEnumerable<Cell> Cells => tiles.Keys;

    public static bool Exists(Cell cell) => cell.ExistsIn(XMLLevel.MaxRows, Columns);

    /// <summary>The cells of a row, from the left.</summary>
    public static IEnumerable<Cell> Row(int row) => Enumerable.Range(0, Cell.RowWidth(row, Columns)).Select(column => new Cell(row, column));

    /// <summary>Every cell of the first rows.</summary>
    public static IEnumerable<Cell> Rect(int rows) => Enumerable.Range(0, rows).SelectMany(Row);

    /// <summary>The cell in the same place seen in a mirror down the middle.</summary>
    public static Cell Mirror(Cell cell) => cell with { Column = Cell.RowWidth(cell.Row, Columns) - 1 - cell.Column };

    public static IEnumerable<Cell> Around(Cell cell) => Enumerable.Range(0, SlotCount).Select(slot => cell.Neighbor(slot)).Where(Exists);

    /// <summary>Steps from one cell to another across the grid.</summary>
    public static int Distance(Cell a, Cell b)
    {
        // In cube coordinates of an "odd rows shifted right" grid.
        static (int X, int Z) Cube(Cell c) => (c.Column - (c.Row - (c.Row & 1)) / 2, c.Row);
        var (ax, az) = Cube(a);
        var (bx, bz) = Cube(b);
        var (ay, by) = (-ax - az, -bx - bz);
        return (Math.Abs(ax - bx) + Math.Abs(ay - by) + Math.Abs(az - bz)) / 2;
    }

    public XMLTile? this[Cell cell] => tiles.GetValueOrDefault(cell);

    public bool Has(Cell cell) => tiles.ContainsKey(cell);

    public Layout Put(Cell cell, BubbleType type, BubbleColor color = BubbleColor.None, BubbleColor? subColor = null)
    {
        if (Exists(cell))
            tiles[cell] = new XMLTile((int)type, (int)color, (int)(subColor ?? color)) { X = cell.Row, Y = cell.Column };
        return this;
    }

    public Layout Color(Cell cell, BubbleColor color) => Put(cell, BubbleType.Normal, color);

    public void Remove(Cell cell) => tiles.Remove(cell);

    public bool IsKind(Cell cell, BubbleType type) => tiles.TryGetValue(cell, out var tile) && tile.ID == (int)type;

    public bool IsNormal(Cell cell) => IsKind(cell, BubbleType.Normal);

    public BubbleColor ColorAt(Cell cell) => tiles.TryGetValue(cell, out var tile) ? (BubbleColor)tile.Color : BubbleColor.None;

    /// <summary>The plain bubbles, in reading order.</summary>
    public List<Cell> Normals() => [.. tiles.Keys.Where(IsNormal).OrderBy(cell => (cell.Row, cell.Column))];

    /// <summary>Cells that nothing holds up: no chain of neighbours reaches the top row. A rubber holds nothing.</summary>
    public List<Cell> CutOff(ISet<Cell>? gone = null)
    {
        bool Holds(Cell cell) => Has(cell) && !IsKind(cell, BubbleType.Rubber) && gone?.Contains(cell) != true;
        var held = new HashSet<Cell>(tiles.Keys.Where(cell => cell.Row == 0 && Holds(cell)));
        var open = new Queue<Cell>(held);
        while (open.TryDequeue(out var cell))
        {
            foreach (var next in Around(cell))
            {
                if (Holds(next) && held.Add(next))
                    open.Enqueue(next);
            }
        }
        return [.. tiles.Keys.Where(cell => !held.Contains(cell) && Holds(cell))];
    }

    /// <summary>
    /// The most bubbles that popping one group of a plain colour takes down, counting those that fall with it. A
    /// group of two pops too, with the ball that joins it.
    /// </summary>
    public int BiggestShot()
    {
        var seen = new HashSet<Cell>();
        var biggest = 0;
        foreach (var start in Normals().Where(seen.Add))
        {
            var group = new HashSet<Cell> { start };
            var open = new Queue<Cell>(group);
            while (open.TryDequeue(out var cell))
            {
                foreach (var next in Around(cell).Where(next => IsNormal(next) && ColorAt(next) == ColorAt(start) && group.Add(next)))
                {
                    seen.Add(next);
                    open.Enqueue(next);
                }
            }
            if (group.Count >= 2)
                biggest = Math.Max(biggest, group.Count + CutOff(group).Count);
        }
        return biggest;
    }

    /// <summary>Drops what hangs cut off, so that a motif may carve freely.</summary>
    public Layout Prune()
    {
        foreach (var cell in CutOff())
            tiles.Remove(cell);
        return this;
    }

    /// <summary>The cells a rubber covers beside its own, which must stay empty.</summary>
    public static Cell[] RubberWings(Cell cell, bool pointsUp) => pointsUp ? [cell.Neighbor(2), cell.Neighbor(3)] : [cell.Neighbor(0), cell.Neighbor(5)];

    public XMLTile[] ToTiles() => [.. tiles.Values.OrderBy(tile => (tile.X, tile.Y)).Select(tile => new XMLTile(tile))];

    /// <summary>The same board in the same colours always gives the same text.</summary>
    public string Key => string.Join(';', ToTiles().Select(tile => $"{tile.X},{tile.Y},{tile.ID},{tile.Color},{tile.SubColor}"));

    /// <summary>Only the shape and the kinds, whatever the colours.</summary>
    public string ShapeKey => string.Join(';', ToTiles().Select(tile => $"{tile.X},{tile.Y},{(tile.ID == (int)BubbleType.Normal ? 0 : tile.ID)}"));

    public static Layout Of(XMLLevel level)
    {
        var layout = new Layout();
        foreach (var tile in level.Tiles)
            layout.tiles[tile.Cell] = new XMLTile(tile);
        return layout;
    }
}
