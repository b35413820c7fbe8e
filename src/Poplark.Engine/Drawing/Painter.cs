/*
 * Draws sprites, plain shapes and lines on a Skia canvas, or notes the same operations in a trace.
 * A Begin call chooses which and sets the transform, fade and grey that later calls read. Each
 * drawing call then sets the matrix and the one shared paint afresh before it draws, so none
 * depends on what the call before it left behind. A share opened by BeginShare limits what is
 * drawn until EndShare.
 */
using SkiaSharp;

namespace Poplark.Engine;

/// <summary>What a graphic draws with: in its node's space, y up, with the fade and greyscale of its tree applied.</summary>
public sealed class Painter
{
    private const int MostTints = 512;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Crisp = new(SKFilterMode.Nearest);

    /// <summary>What a trace notes for a plain shape, which has no image of its own.</summary>
    internal static readonly object FillMark = new(), LineMark = new();

    private readonly Bakery bakery;
    private readonly SKPaint paint = new();
    /// <summary>Steps between colour and grey: a fade between them needs no more tints than this.</summary>
    private const float GreySteps = 32;

    /// <summary>
    /// Keyed by opaque colour and stepped grey. Alpha goes into the paint instead, so a fade to
    /// transparent adds no entries.
    /// </summary>
    private readonly Dictionary<(SKColor, float), SKColorFilter> tints = [];
    private SKCanvas canvas = null!;
    private Trace? trace;
    /// <summary>
    /// Kept in step with the canvas, and set while tracing too, since each note carries it.
    /// </summary>
    private SKMatrix matrix;
    private Matrix3x2 toDevice;
    private float alpha;
    private float grey;

    internal Painter(Bakery bakery) => this.bakery = bakery;

    public void Draw(Sprite sprite, Rect area, Color color, bool additive = false)
    {
        // The larger ratio decides the bake: a 100 by 100 sprite in a 200 by 150 area is baked for
        // a stretch of 2.
        var stretch = area.Size / sprite.Size;
        var image = Baked(sprite, MathF.Max(stretch.X, stretch.Y), toDevice, out bool round);
        Tint(color, additive);
        var onDevice = area.Transformed(toDevice);
        // No rotation, skew or mirroring. M22 is negative because device y runs down while the
        // node's runs up.
        bool isUpright = toDevice is { M12: 0, M21: 0, M11: > 0, M22: < 0 };
        if (isUpright && MathF.Abs(onDevice.Width - image.Width) < 1 && MathF.Abs(onDevice.Height - image.Height) < 1)
        {
            // Pixel for pixel: sharper, and much cheaper for software GL.
            float x = MathF.Round(onDevice.X), y = MathF.Round(onDevice.Y);
            // Position and size are already in device pixels here. An open share still holds,
            // because Skia keeps its clip in device space.
            matrix = SKMatrix.Identity;
            if (trace is null)
            {
                canvas.ResetMatrix();
                canvas.DrawImage(image, x, y, Crisp, paint);
            }
            else
                trace.Note(image, SKRect.Create(x, y, image.Width, image.Height), matrix, paint);
            return;
        }
        Place(toDevice);
        DrawImage(image, Flipped(area), round);
    }

    /// <summary>Draws many copies of a sprite, which reach the graphics card as one batch.</summary>
    public void Draw(Sprite sprite, ReadOnlySpan<Stamp> stamps, bool additive = false)
    {
        if (stamps.IsEmpty)
            return;
        // One bake at the screen's density serves all the stamps, whatever their own scale, so
        // that they share an image.
        var image = bakery.Get(sprite, bakery.Density, bakery.Density, out bool round);
        var area = Flipped(Rect.Around(default, sprite.Size));
        foreach (var stamp in stamps)
        {
            // Numerics applies the left factor first: scale and squash, then turn, then move to
            // the position.
            var local = Matrix3x2.CreateScale(stamp.Scale, stamp.Scale * stamp.Squash) * Matrix3x2.CreateRotation(stamp.Rotation * Maths.DegreesToRadians);
            local.Translation = stamp.Position;
            Place(local * toDevice);
            Tint(stamp.Color, additive);
            DrawImage(image, area, round);
        }
    }

    /// <summary>Stretches the middle of a sprite; its borders shrink together only when the area is too small for them.</summary>
    public void DrawSliced(Sprite sprite, Rect area, Color color)
    {
        var slice = sprite.Slice;
        // The added 1 leaves room for the middle. Borders of 20 and 20 in a width of 30 give 30 /
        // 41, about 0.73: each border shrinks to 14.6 and the middle keeps 0.73.
        float fit = MathF.Min(1, MathF.Min(area.Width / (slice.X + slice.Z + 1), area.Height / (slice.Y + slice.W + 1)));
        var image = Baked(sprite, 1, toDevice, out _);
        float pixels = image.Width / sprite.Size.X;
        var inset = slice * pixels;
        // Counted in pixels of the bake, with the slice's X, Y, Z and W as left, top, right and
        // bottom.
        var center = new SKRectI((int)inset.X, (int)inset.Y, image.Width - (int)inset.Z, image.Height - (int)inset.W);
        float unit = fit / pixels;
        Tint(color, additive: false);
        // A nine-patch draws its borders at one unit to an image pixel, so the space is scaled by
        // unit and the area divided by it. At 2 pixels to a unit and a fit of 1, a border of 20 is
        // 40 pixels, and 40 * 0.5 is 20 again.
        Place(Matrix3x2.CreateScale(unit) * toDevice);
        var onto = Flipped(new Rect(area.Min / unit, area.Size / unit));
        if (trace is null)
            canvas.DrawImageNinePatch(image, center, onto, SKFilterMode.Linear, paint);
        else
            trace.Note(image, onto, matrix, paint);
    }

    public void Fill(Rect area, Color color, float cornerRadius = 0)
    {
        Plain(color, smoothEdges: cornerRadius > 0);
        if (trace is null)
            canvas.DrawRoundRect(Flipped(area), cornerRadius, cornerRadius, paint);
        else
            trace.Note(FillMark, Flipped(area), matrix, paint, cornerRadius);
    }

    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        Plain(color, smoothEdges: true);
        (paint.StrokeWidth, paint.StrokeCap) = (width, SKStrokeCap.Round);
        // The trace gets a box grown by half the width, which takes in the round caps.
        if (trace is null)
            canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, paint);
        else
            trace.Note(LineMark, Flipped(Rect.Between(from, to).Grown(width / 2)), matrix, paint, width);
    }

    /// <summary>
    /// Clears the trace, which is what sends later calls to the canvas.
    /// </summary>
    internal void Begin(SKCanvas target, in Matrix3x2 localToDevice, float groupAlpha, float greyscale) =>
        (canvas, trace, toDevice, alpha, grey) = (target, null, localToDevice, groupAlpha, Steps(greyscale));

    /// <summary>From here on notes down what would be drawn instead of drawing it.</summary>
    internal void Begin(Trace target, in Matrix3x2 localToDevice, float groupAlpha, float greyscale) =>
        (trace, toDevice, alpha, grey) = (target, localToDevice, groupAlpha, Steps(greyscale));

    internal void BeginShare(Rect area, ImageFill fill, float amount)
    {
        if (trace is not null)
        {
            // A trace gets the cut as a note and the canvas is not saved, so EndShare has nothing
            // to restore.
            Place(toDevice);
            trace.NoteCut((int)fill, amount, Flipped(area), matrix);
            return;
        }
        // Saved before the matrix changes, so that EndShare brings back both matrix and clip.
        canvas.Save();
        Place(toDevice);
        if (fill != ImageFill.Radial)
        {
            // X and Y stay put while the size shrinks, so 0.25 of a width of 200 leaves the left
            // 50, and a vertical share stays at the bottom.
            canvas.ClipRect(Flipped(fill == ImageFill.Horizontal ? area with { Width = area.Width * amount } : area with { Height = area.Height * amount }));
            return;
        }
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.Center.X, -area.Center.Y);
        // Grown by its diagonal, the oval passes outside the area's corners, so only the wedge's
        // straight sides cut. Angles start at the top and run clockwise: 0.25 sweeps 90 degrees
        // and shows the top right quarter.
        builder.ArcTo(Flipped(area.Grown(area.Size.Length())), -90, 360 * amount, forceMoveTo: false);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }

    internal void EndShare()
    {
        if (trace is null)
            canvas.Restore();
    }

    /// <summary>
    /// The top edge becomes the smaller y: an area from 10 to 30 runs from -30 to -10.
    /// </summary>
    private static SKRect Flipped(Rect area) => new(area.X, -area.Top, area.Right, -area.Y);

    /// <summary>
    /// A greyscale of 0.01 rounds to 0, and so needs no grey filter.
    /// </summary>
    private static float Steps(float greyscale) => MathF.Round(Maths.Clamp01(greyscale) * GreySteps) / GreySteps;

    /// <summary>Multiplies by the colour, after taking the given share of the colour away.</summary>
    private static SKColorFilter MakeTint(SKColor color, float grey)
    {
        if (grey <= 0)
            return SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        // Each output channel mixes its own input with the luminance, weighted by the amount of grey.
        float[] Row(int own, byte channel)
        {
            float[] weights = [0.3f * grey, 0.59f * grey, 0.11f * grey];
            // The weights still add up to 1: at half grey the red row is 0.65, 0.295 and 0.055, so
            // white comes out as exactly the tint.
            weights[own] += 1 - grey;
            return [weights[0] * channel / 255, weights[1] * channel / 255, weights[2] * channel / 255, 0, 0];
        }
        return SKColorFilter.CreateColorMatrix([.. Row(0, color.Red), .. Row(1, color.Green), .. Row(2, color.Blue), 0, 0, 0, 1, 0]);
    }

    private SKImage Baked(Sprite sprite, float stretch, in Matrix3x2 m, out bool round)
    {
        // The longer of the two transformed axes, which a rotation leaves unchanged.
        float zoom = MathF.Sqrt(MathF.Max((m.M11 * m.M11) + (m.M12 * m.M12), (m.M21 * m.M21) + (m.M22 * m.M22)));
        return bakery.Get(sprite, stretch * zoom * bakery.Detail, stretch * bakery.Density, out round);
    }

    /// <summary>Skia's y runs down, so everything is drawn in the node's space turned over.</summary>
    private void Place(in Matrix3x2 m)
    {
        // SKMatrix lists its values by row for column vectors, hence M21 before M12. Negating the
        // y column cancels the minus that Flipped puts on each y.
        matrix = new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1);
        if (trace is null)
            canvas.SetMatrix(matrix);
    }

    private void DrawImage(SKImage image, SKRect area, bool round)
    {
        if (trace is null)
            canvas.DrawImage(image, area, Smooth, paint);
        else
            trace.Note(image, area, matrix, paint, round: round);
    }

    private void Plain(Color color, bool smoothEdges)
    {
        Place(toDevice);
        Tint(Color.White, additive: false);
        // Set after Tint, which overwrites both colour and antialiasing. The white tint leaves
        // only the grey to the filter.
        paint.Color = color.WithAlpha(color.A * alpha).ToSkia();
        paint.IsAntialias = smoothEdges;
    }

    private void Tint(Color color, bool additive)
    {
        paint.Color = Color.White.WithAlpha(color.A * alpha).ToSkia();
        paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        paint.IsAntialias = false;
        var key = (Color: color.WithAlpha(1).ToSkia(), grey);
        SKColorFilter? filter = null;
        // Plain white without grey leaves the filter null, which also clears the one from the last
        // call.
        if ((grey > 0 || key.Color != SKColors.White) && !tints.TryGetValue(key, out filter))
        {
            if (tints.Count >= MostTints)
                tints.Clear();
            tints[key] = filter = MakeTint(key.Color, grey);
        }
        paint.ColorFilter = filter;
    }
}
