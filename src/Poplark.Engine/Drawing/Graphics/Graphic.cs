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

    public virtual bool Hits(Vector2 local) => Bounds?.Contains(local) ?? false;

    /// <summary>The sprites it will draw, each with its scale in the node's space, so that they can be baked ahead.</summary>
    public virtual IEnumerable<(Sprite Sprite, float Scale)> Pictures() => [];

    /// <summary>Whether drawing it now would have to wait for a bake.</summary>
    internal virtual bool NeedsBaking(Bakery bakery) => false;
}
