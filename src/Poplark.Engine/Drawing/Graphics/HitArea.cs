namespace Poplark.Engine;

/// <summary>An invisible rectangle that catches the pointer.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => IsHitTarget = true;

    /// <summary>Widens the rectangle all round, for a small control.</summary>
    public float Margin { get; set; }

    public override Rect? Bounds => Node.Rect.Grown(Margin);

    public override void Draw(Painter painter) { }
}
