namespace Poplark.Engine;

public enum ImageFill { Horizontal, Vertical, Radial }

/// <summary>Fills the node's rectangle with a sprite, sliced if the sprite is, or with plain colour if there is none.</summary>
public sealed class Image : SpriteGraphic
{
    /// <summary>Fits an unsliced sprite inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; } = true;

    /// <summary>The share that is shown: from the left, from the bottom, or clockwise from the top.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public ImageFill Fill { get; set; }

    private bool IsSliced => Sprite is not null && Sprite.Slice != default;

    private protected override float SpriteScale => IsSliced ? 1 : MathF.Max(Area.Width / Shown!.Size.X, Area.Height / Shown.Size.Y);

    private protected override Sprite? Shown => Sprite is null || IsSliced || PreserveAspect ? Sprite : Sprite.StretchedTo(Node.Rect.Size);

    private Rect Area
    {
        get
        {
            var rect = Node.Rect;
            if (Sprite is null || IsSliced || !PreserveAspect)
                return rect;
            return Rect.Around(rect.Center, Sprite.Size * MathF.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y));
        }
    }

    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    public override void Draw(Painter painter)
    {
        var area = Area;
        if (FillAmount <= 0 || area.Width <= 0 || area.Height <= 0)
            return;
        if (FillAmount < 1)
            painter.BeginShare(area, Fill, FillAmount);
        if (Sprite is null)
            painter.Fill(area, Color);
        else if (IsSliced)
            painter.DrawSliced(Sprite, area, Color);
        else
            painter.Draw(Shown!, area, Color, Additive);
        if (FillAmount < 1)
            painter.EndShare();
    }
}
