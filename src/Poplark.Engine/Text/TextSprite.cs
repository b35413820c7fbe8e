/*
 * Paints the lines of a TextLayout in layers, the outline first and the fill over it. Paint sets
 * up one font and one paint, and DrawRuns goes over all the runs once per layer with a small
 * vertical shift. Places in the layout are for size 1, so each is multiplied by the layout's size
 * here.
 */
using SkiaSharp;

namespace Poplark.Engine;

/// <summary>Laid-out text as a picture, padded for its outline and for accents that rise above the line.</summary>
internal sealed class TextSprite(string text, TextLayout layout, TextStyle style, TextAlign align)
    : Sprite(text, Vector2.Round(layout.Extent + new Vector2(2 * Padding * layout.Size)))
{
    // All as shares of the font size.
    private const float Padding = 0.3f, Baseline = 0.94f, CapHeight = 0.71f, OutlineWidth = 0.2f, Lip = 0.07f;

    public TextLayout Layout => layout;

    internal override bool IsFleeting => true;

    internal override void Paint(SKCanvas canvas)
    {
        // Glyph places are fractions scaled from another size, so snapping them to whole pixels
        // would make the gaps uneven.
        using var font = new SKFont(layout.Font.Typeface, layout.Size) { Subpixel = true, Hinting = SKFontHinting.None };
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = OutlineWidth * layout.Size };
        if (style.Outline is { } outline)
        {
            (paint.Style, paint.Color) = (SKPaintStyle.StrokeAndFill, outline.ToSkia());
            DrawRuns(canvas, font, paint, Lip / 2, isFill: false);
            DrawRuns(canvas, font, paint, -Lip / 2, isFill: false);
        }
        // The outline passes leave the paint stroking, which would thicken the fill. The fill
        // shares the upper outline's shift, so the lower outline shows beneath as the lip.
        paint.Style = SKPaintStyle.Fill;
        DrawRuns(canvas, font, paint, style.Outline is null ? 0 : -Lip / 2, isFill: true);
    }

    private void DrawRuns(SKCanvas canvas, SKFont font, SKPaint paint, float drop, bool isFill)
    {
        float size = layout.Size;
        for (int row = 0; row < layout.Lines.Count; row++)
        {
            var line = layout.Lines[row];
            // Align counts 0, 1, 2, so with 80 units to spare a line moves by 0, 40 or 80.
            float left = (Padding * size) + ((layout.Extent.X - (line.Width * size)) * (int)align / 2);
            // At size 50 without a drop, the first baseline is at 62 and the second at 121.
            float baseline = (Padding + Baseline + drop + (row * TextLayout.LineHeight)) * size;
            foreach (var (word, x, color) in line.Runs)
            {
                using var gradient = isFill && color is null ? Gradient(baseline) : null;
                // Set even when null, to clear the gradient of the run before. A run with a tag's
                // colour gets no gradient.
                paint.Shader = gradient;
                if (isFill)
                    paint.Color = (color ?? style.Color).ToSkia();
                using var builder = new SKTextBlobBuilder();
                builder.AddPositionedRun(word.Glyphs, font, Array.ConvertAll(word.Places, place => new SKPoint(place.X * size, place.Y * size)));
                using var blob = builder.Build();
                canvas.DrawText(blob, left + (x * size), baseline, paint);
            }
        }
    }

    /// <summary>
    /// Clamp carries the end colours on, so parts below the baseline take the lower colour whole.
    /// </summary>
    private SKShader? Gradient(float baseline) => style.ColorBelow is not { } below ? null : SKShader.CreateLinearGradient(
        new SKPoint(0, baseline - (CapHeight * layout.Size)), new SKPoint(0, baseline), [style.Color.ToSkia(), below.ToSkia()], SKShaderTileMode.Clamp);
}
