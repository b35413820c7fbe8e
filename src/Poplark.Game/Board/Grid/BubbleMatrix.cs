using static Poplark.Board.BubbleMatrixControllerHelper;

namespace Poplark.Board;

/// <summary>Which bubble hangs in which cell. It knows nothing of positions on screen.</summary>
public sealed partial class BubbleMatrix(int columns)
{
    public const int RowLimit = XMLLevel.MaxRows;

    private readonly Slot[] slots = new Slot[RowLimit * columns];
    private readonly List<BaseBubble> anchoredBubbles = [];
    private readonly BaseBubble?[] neighborsSelective = new BaseBubble?[SlotCount];

    /// <summary>Raised when a bubble hung during play, not by a lay-out, makes the board one row longer.</summary>
    public event Action? GrewDownwards;

    /// <summary>Cells in an even row.</summary>
    public int Columns { get; } = columns;

    /// <summary>The topmost row, whose bubbles hold the board up. It never moves down.</summary>
    public int AnchorRow { get; set; } = 1;

    /// <summary>The lowest row that holds a bubble, not counting those that are about to fall.</summary>
    public int FarthestRow { get; set; }

    public bool Exists(Cell cell) => cell.Row >= AnchorRow && cell.ExistsIn(RowLimit, Columns);

    public void Insert(BaseBubble bubble, Cell cell, bool affectRow = true, bool init = true)
    {
        if (!cell.ExistsIn(RowLimit, Columns))
            throw new ArgumentOutOfRangeException(nameof(cell), cell, "The grid has no such cell.");
        if (affectRow)
            UpdateRows(bubble, cell.Row, init);
        bubble.SetUpPos(cell);
        SlotAt(cell) = new Slot { Bubble = bubble, WasUsed = true };
    }

    /// <summary>Empties a cell; false when it never held a bubble.</summary>
    public bool Remove(Cell cell)
    {
        if (!Exists(cell) || !SlotAt(cell).WasUsed)
            return false;
        if (cell.Row == AnchorRow && SlotAt(cell).Bubble is { } anchor)
            anchoredBubbles.Remove(anchor);
        SlotAt(cell).Bubble = null;

        // Whatever hangs below an emptied row is cut off and about to fall.
        if (cell.Row <= FarthestRow && IsRowEmpty(cell.Row))
            FarthestRow = Math.Max(0, cell.Row - 1);
        return true;
    }

    public void ReplaceAnchors()
    {
        foreach (var bubble in anchoredBubbles)
            bubble.IsAnchor = false;
        anchoredBubbles.Clear();
    }

    public bool HasBubble(Cell cell) => GetBubble(cell) != null;

    public BaseBubble? GetBubble(Cell cell) => Exists(cell) ? SlotAt(cell).Bubble : null;

    public bool IsRowEmpty(int row)
    {
        for (var column = 0; column < Columns; column++)
        {
            if (HasBubble(new Cell(row, column)))
                return false;
        }
        return true;
    }

    /// <summary>The six neighbour slots. The array is shared: the next such query overwrites it.</summary>
    public BaseBubble?[] GetNeighbors(Cell cell)
    {
        for (var slot = 0; slot < SlotCount; slot++)
            neighborsSelective[slot] = GetBubble(cell.Neighbor(slot));
        return neighborsSelective;
    }

    /// <summary>The same six slots: a neighbour column outside the grid is never looked up, since no such cell exists.</summary>
    public BaseBubble?[] GetNeighborsSelective(Cell cell) => GetNeighbors(cell);

    /// <summary>The bubbles within <paramref name="range"/> steps of a cell; direct neighbours come in slot order.</summary>
    public List<BaseBubble> GetNeighbors(Cell cell, int range) => range switch
    {
        <= 0 => [],
        1 => [.. GetNeighbors(cell).OfType<BaseBubble>()],
        _ => BubblesIn(cell.Disc(range)),
    };

    public List<BaseBubble> GetBubbleRow(int row) => BubblesIn(Enumerable.Range(0, Columns).Select(column => new Cell(row, column)));

    /// <summary>The bubbles of a column, going up; a short row gives its last cell instead.</summary>
    public List<BaseBubble> GetBubbleColumn(int rowStart, int range, int column) => BubblesIn(
        from step in Enumerable.Range(0, Math.Max(0, range))
        let row = rowStart - step
        select new Cell(row, Math.Clamp(column, 0, Cell.RowWidth(row, Columns) - 1)));

    public List<BaseBubble> BubblesIn(IEnumerable<Cell> cells) => [.. cells.Select(GetBubble).OfType<BaseBubble>()];

    private void UpdateRows(BaseBubble bubble, int row, bool init)
    {
        if (row < AnchorRow)
        {
            ReplaceAnchors();
            AnchorRow = row;
        }
        bubble.IsAnchor = row == AnchorRow;
        if (bubble.IsAnchor)
            anchoredBubbles.Add(bubble);

        if (row <= FarthestRow)
            return;
        FarthestRow = row;
        if (!init)
            GrewDownwards?.Invoke();
    }

    private ref Slot SlotAt(Cell cell) => ref slots[cell.Row * Columns + cell.Column];

    private struct Slot
    {
        public BaseBubble? Bubble;
        public bool WasUsed;

        /// <summary>The number of the last search that came here.</summary>
        public int Visit;
    }
}
