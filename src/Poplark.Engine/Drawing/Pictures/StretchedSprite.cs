using SkiaSharp;

namespace Poplark.Engine;

/// <summary>A sprite drawn into a box of another shape, so that it is baked in that shape and not as a square stretch.</summary>
internal sealed class StretchedSprite : Sprite
{
    private readonly Sprite inner;

    /// <param name="tallness">How many times taller, for its width, the box is than the sprite.</param>
    public StretchedSprite(Sprite inner, float tallness)
        : base($"{inner.Name} stretched", tallness >= 1 ? inner.Size with { Y = inner.Size.Y * tallness } : inner.Size with { X = inner.Size.X / tallness })
    {
        this.inner = inner;
        Pivot = inner.Pivot;
        PlaceInSheet = inner.PlaceInSheet;
    }

    internal override void Paint(SKCanvas canvas)
    {
        canvas.Scale(Size.X / inner.Size.X, Size.Y / inner.Size.Y);
        inner.Paint(canvas);
    }
}
