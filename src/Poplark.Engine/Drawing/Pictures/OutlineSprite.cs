/*
 * Paints the inner sprite through a layer whose filters whiten and widen it on restore, in a box
 * with room for the growth.
 */
using SkiaSharp;

namespace Poplark.Engine;

internal sealed class OutlineSprite : Sprite
{
    private readonly Sprite inner;
    private readonly float width;

    public OutlineSprite(Sprite inner, float width) : base($"{inner.Name} outline", inner.Size + new Vector2(2 * width))
    {
        (this.inner, this.width) = (inner, width);
        // Stays on the same point of the inner picture: at width 5, pivot 0 of 100 units becomes 5
        // / 110.
        Pivot = ((inner.Pivot * inner.Size) + new Vector2(width)) / Size;
        PlaceInSheet = inner.PlaceInSheet;
    }

    internal override bool IsFleeting => true;

    internal override void Paint(SKCanvas canvas)
    {
        // SrcIn takes the colour from white but keeps the picture's alpha, so its shape survives.
        using var white = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);
        using var wider = SKImageFilter.CreateDilate(width, width);
        using var paint = new SKPaint { ColorFilter = white, ImageFilter = wider };
        canvas.Translate(width, width);
        canvas.SaveLayer(paint);
        inner.Paint(canvas);
        canvas.Restore();
    }
}
