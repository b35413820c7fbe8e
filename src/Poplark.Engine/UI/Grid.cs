/*
 * Fills rows from the top left, then sizes the node to fit and centres each child in its cell,
 * which takes the greatest width and the greatest height found among the children.
 */
namespace Poplark.Engine;

/// <summary>Rows of equal cells, each as large as the largest child.</summary>
public sealed class Grid(int columns, Vector2 gap) : Layout
{
    public int Columns
    {
        get => columns;
        set
        {
            columns = value;
            Arrange();
        }
    }

    public bool CentersLastRow { get; init; } = true;

    public static Node Of(int columns, float gap, params IEnumerable<Node?> children) =>
        new Node("Grid").Containing(children).With(new Grid(columns, new Vector2(gap)));

    private protected override void Arrange(List<Node> children)
    {
        int across = Math.Clamp(children.Count, 1, Math.Max(1, columns));
        int rows = (children.Count + across - 1) / across;
        var cell = children.Aggregate(Vector2.Zero, (largest, child) => Vector2.Max(largest, child.Size));
        var pitch = cell + gap;
        // The pitch counts a gap after the last cell too, so one is taken off; with no children,
        // rows is 0 and the floor stops a negative height.
        Node.Size = Vector2.Max((pitch * new Vector2(across, rows)) - gap, default);
        for (int i = 0; i < children.Count; i++)
        {
            int row = i / across;
            // 8 children in 3 columns leave 1 of 9 cells empty, so the last row shifts by half a
            // pitch.
            float indent = CentersLastRow && row == rows - 1 ? ((rows * across) - children.Count) / 2f : 0;
            Put(children[i], (pitch * new Vector2((i % across) + indent, row)) + ((cell - children[i].Size) / 2));
        }
    }
}
