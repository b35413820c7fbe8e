namespace Poplark.Frame;

/// <summary>
/// Scales a picture drawn at a fixed size so that it covers its parent's rectangle, keeping its shape and giving up
/// what overflows. Pictures whose parts are laid out at fixed sizes cannot be resized, so they are scaled.
/// </summary>
public sealed class AspectRatioFitter : Component
{
    private Vector2 originLocalScale;

    /// <summary>The picture's own size, at a scale of one.</summary>
    public Vector2 drawnSize { get; init; }

    /// <summary>The scale that covers an area with a picture of a drawn size.</summary>
    public static float Envelope(Vector2 area, Vector2 drawn) => MathF.Max(area.X / drawn.X, area.Y / drawn.Y);

    protected override void Awake() => originLocalScale = Node.LocalScale;

    protected override void OnEnable() => Fit();

    protected override void OnDisable() => Node.LocalScale = originLocalScale;

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (Node.Parent is { } parent && drawnSize.X > 0 && drawnSize.Y > 0)
            Node.LocalScale = new Vector2(Envelope(parent.Size, drawnSize));
    }
}
