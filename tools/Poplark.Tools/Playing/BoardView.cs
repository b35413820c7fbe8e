using Poplark.Board;
using static Poplark.Board.BubbleMatrixControllerHelper;

namespace Poplark.Tools;

/// <summary>
/// What a player sees of the board, copied out so that a shot can be weighed without touching the game: each bubble's
/// kind and shown colours. A bubble under fog shows no colour.
/// </summary>
public sealed class BoardView
{
    private readonly Dictionary<Cell, Piece> pieces = [];

    private BoardView(int columns, int anchorRow) => (Columns, AnchorRow) = (columns, anchorRow);

    public int Columns { get; }

    public int AnchorRow { get; }

    public IReadOnlyDictionary<Cell, Piece> Pieces => pieces;

    public static BoardView Of(BubbleController board)
    {
        var matrix = board.Matrix;
        var view = new BoardView(matrix.Columns, matrix.AnchorRow);
        foreach (var bubble in board.BubblesList.Concat(board.Rubbers))
        {
            var (type, color, sub) = (bubble.GetDataType(), bubble.GetMainColor(), bubble.GetSubColor());
            if (bubble is BubbleFog { IsHidden: true })
                (type, color, sub) = (BubbleType.Fog, BubbleColor.None, BubbleColor.None);
            view.pieces[bubble.GetMatrixPos()] = new Piece(type, color, sub);
        }
        return view;
    }

    public Piece? At(Cell cell) => pieces.TryGetValue(cell, out var piece) ? piece : null;

    public IEnumerable<Cell> Around(Cell cell)
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var next = cell.Neighbor(slot);
            if (pieces.ContainsKey(next))
                yield return next;
        }
    }

    /// <summary>The touching cells that show a colour, starting from a cell that need not hold anything.</summary>
    public HashSet<Cell> GroupOf(Cell start, BubbleColor color)
    {
        var group = new HashSet<Cell> { start };
        var open = new Stack<Cell>([start]);
        while (open.TryPop(out var cell))
        {
            foreach (var next in Around(cell))
            {
                if (pieces[next].Shows(color) && group.Add(next))
                    open.Push(next);
            }
        }
        return group;
    }

    /// <summary>The bubbles that nothing would hold up once <paramref name="gone"/> has left and <paramref name="added"/> hangs.</summary>
    public List<Cell> CutOff(IReadOnlySet<Cell> gone, Cell? added)
    {
        var held = new HashSet<Cell>();
        var open = new Queue<Cell>();
        foreach (var cell in pieces.Keys.Append(added ?? Cell.OffGrid))
        {
            if (cell.Row == AnchorRow && !gone.Contains(cell) && IsHolder(cell) && held.Add(cell))
                open.Enqueue(cell);
        }
        while (open.TryDequeue(out var cell))
        {
            for (var slot = 0; slot < SlotCount; slot++)
            {
                var next = cell.Neighbor(slot);
                if ((pieces.ContainsKey(next) || next == added) && !gone.Contains(next) && IsHolder(next) && held.Add(next))
                    open.Enqueue(next);
            }
        }
        return [.. pieces.Keys.Where(cell => !gone.Contains(cell) && !held.Contains(cell) && pieces[cell].Type != BubbleType.Rubber)];

        bool IsHolder(Cell cell) => cell == added || pieces[cell].Type != BubbleType.Rubber;
    }

    public readonly record struct Piece(BubbleType Type, BubbleColor Color, BubbleColor SubColor)
    {
        public bool Shows(BubbleColor color) => color != BubbleColor.None && (Color == color || SubColor == color)
            && Type is BubbleType.Normal or BubbleType.DuoColor or BubbleType.Ghost or BubbleType.PaperPlane;

        public bool IsTwoColored => Type == BubbleType.DuoColor && Color != SubColor;
    }
}
