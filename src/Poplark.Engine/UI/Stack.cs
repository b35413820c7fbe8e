namespace Poplark.Engine;

/// <summary>A row or a column.</summary>
public sealed class Stack(bool isRow, float gap) : Layout
{
    private Vector4 padding;

    /// <summary>Left, top, right, bottom.</summary>
    public Vector4 Padding
    {
        get => padding;
        set
        {
            if (padding == value)
                return;
            padding = value;
            Arrange();
        }
    }

    /// <summary>The node is never smaller than this; children are centred in what is left over.</summary>
    public Vector2 LeastSize { get; init; }

    /// <summary>Across the stack: 0 left or top, 0.5 centred, 1 right or bottom.</summary>
    public float Align { get; init; } = 0.5f;

    public static Node Row(float gap, params IEnumerable<Node?> children) => new Node("Row").Containing(children).With(new Stack(true, gap));

    public static Node Column(float gap, params IEnumerable<Node?> children) => new Node("Column").Containing(children).With(new Stack(false, gap));

    private protected override void Arrange(List<Node> children)
    {
        var along = isRow ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - along;
        var needed = along * gap * Math.Max(0, children.Count - 1);
        foreach (var child in children)
            needed = Vector2.Max(needed + (child.Size * along), child.Size * across);
        var margins = new Vector2(Padding.X + Padding.Z, Padding.Y + Padding.W);
        var inner = Vector2.Max(needed, LeastSize - margins);
        Node.Size = inner + margins;
        var cursor = new Vector2(Padding.X, Padding.Y) + ((inner - needed) * along / 2);
        foreach (var child in children)
        {
            Put(child, cursor + ((inner - child.Size) * across * Align));
            cursor += (child.Size + new Vector2(gap)) * along;
        }
    }
}
