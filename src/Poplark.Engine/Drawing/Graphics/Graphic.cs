namespace Poplark.Engine;

/// <summary>A component that is drawn, and that the pointer may hit. Drawing must change no state.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether the pointer stops here. Decoration leaves it off, and so never covers a control.</summary>
    public bool IsHitTarget { get; set; }

    /// <summary>What is drawn, in the node's space, for passing over what is off screen. Null when it is not known.</summary>
    public virtual Rect? Bounds => Node.Rect;

    /// <summary>Whether any of it falls on the screen.</summary>
    public bool IsOnScreen => Bounds?.Transformed(Node.LocalToWorld * Node.EffectiveView.WorldToScreenMatrix).Overlaps(Screen.SafeArea) ?? true;

    /// <summary>Draws in the node's space, y up.</summary>
    public abstract void Draw(Painter painter);

    /// <summary>Below this a node is waiting to pop in rather than shown small.</summary>
    private const float Appearing = 0.25f;

    public virtual bool Hits(Vector2 local) => Bounds?.Contains(local) ?? false;

    /// <summary>The sprites it will draw, each with its scale in the node's space, so that they can be baked ahead.</summary>
    public virtual IEnumerable<(Sprite Sprite, float Scale)> Pictures() => [];

    /// <summary>
    /// <see cref="Pictures"/> at the size the canvas shows them, for baking ahead: a backdrop that its node shrinks to
    /// fit the screen is baked no larger than it is drawn. Outside a canvas they keep the scale of their node's space.
    /// </summary>
    /// <param name="growing">For a tree that grows in from smaller, such as a popup: never below its size at rest.</param>
    internal IEnumerable<(Sprite Sprite, float Scale)> PicturesAsShown(bool growing)
    {
        float zoom = CanvasZoom();
        if (zoom < 1 && (growing || zoom < Appearing))
            zoom = 1;
        return zoom == 1 ? Pictures() : Pictures().Select(picture => (picture.Sprite, picture.Scale * zoom));
    }

    /// <summary>Whether drawing it now would have to wait for a bake.</summary>
    internal virtual bool NeedsBaking(Bakery bakery) => false;

    private float CanvasZoom()
    {
        float zoom = 1;
        for (var node = Node; node is not null; node = node.Parent)
        {
            if (node.View is Canvas)
                return zoom;
            zoom *= MathF.Max(MathF.Abs(node.LocalScale.X), MathF.Abs(node.LocalScale.Y));
        }
        return 1;
    }
}
