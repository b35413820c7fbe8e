namespace Story;

/// <summary>
/// A place is drawn exactly as tall as the design screen. Where the screen fitting above it leaves an edge of the view
/// uncovered, the place grows until it reaches every edge, giving up a little of the other sides, so that the map never
/// shows around it.
/// </summary>
public sealed class CoverScreen : Component
{
    private Vector2 originLocalScale;

    /// <summary>The place's size at a scale of one.</summary>
    public Vector2 drawnSize { get; init; }

    /// <summary>The least scale at which a picture of a drawn size, under a parent of a scale, covers a view.</summary>
    public static float Covering(Vector2 view, Vector2 drawn, float parentScale) =>
        MathF.Max(view.X / drawn.X, view.Y / drawn.Y) / parentScale;

    protected override void Awake() => originLocalScale = Node.LocalScale;

    protected override void OnEnable()
    {
        if (Node.FindAbove<Canvas>() is not { } canvas || drawnSize.X <= 0 || drawnSize.Y <= 0)
            return;
        float parentScale = Node.Parent?.LocalScale.X ?? 1;
        Node.LocalScale = new Vector2(MathF.Max(originLocalScale.X, Covering(canvas.Node.Size, drawnSize, parentScale)));
    }
}
