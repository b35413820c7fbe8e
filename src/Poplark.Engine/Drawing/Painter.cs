using SkiaSharp;

namespace Poplark.Engine;

/// <summary>What a graphic draws with: in its node's space, y up, with the fade and greyscale of its tree applied.</summary>
public sealed class Painter
{
    private const int MostTints = 512;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Crisp = new(SKFilterMode.Nearest);

    private readonly Bakery bakery;
    private readonly SKPaint paint = new();
    private readonly Dictionary<(SKColor, bool), SKColorFilter> tints = [];
    private SKCanvas canvas = null!;
    private Matrix3x2 toDevice;
    private float alpha;
    private bool grey;

    internal Painter(Bakery bakery) => this.bakery = bakery;

    public void Draw(Sprite sprite, Rect area, Color color, bool additive = false)
    {
        var stretch = area.Size / sprite.Size;
        var image = Baked(sprite, MathF.Max(stretch.X, stretch.Y), toDevice);
        Tint(color, additive);
        var onDevice = area.Transformed(toDevice);
        bool isUpright = toDevice is { M12: 0, M21: 0, M11: > 0, M22: < 0 };
        if (isUpright && MathF.Abs(onDevice.Width - image.Width) < 1 && MathF.Abs(onDevice.Height - image.Height) < 1)
        {
            // Pixel for pixel: sharper, and much cheaper for software GL.
            canvas.ResetMatrix();
            canvas.DrawImage(image, MathF.Round(onDevice.X), MathF.Round(onDevice.Y), Crisp, paint);
            return;
        }
        Place(toDevice);
        canvas.DrawImage(image, Flipped(area), Smooth, paint);
    }

    /// <summary>Draws many copies of a sprite, which reach the graphics card as one batch.</summary>
    public void Draw(Sprite sprite, ReadOnlySpan<Stamp> stamps, bool additive = false)
    {
        if (stamps.IsEmpty)
            return;
        var image = bakery.Get(sprite, bakery.Density, bakery.Density);
        var area = Flipped(Rect.Around(default, sprite.Size));
        foreach (var stamp in stamps)
        {
            var local = Matrix3x2.CreateScale(stamp.Scale, stamp.Scale * stamp.Squash) * Matrix3x2.CreateRotation(stamp.Rotation * Maths.DegreesToRadians);
            local.Translation = stamp.Position;
            Place(local * toDevice);
            Tint(stamp.Color, additive);
            canvas.DrawImage(image, area, Smooth, paint);
        }
    }

    /// <summary>Stretches the middle of a sprite; its borders shrink together only when the area is too small for them.</summary>
    public void DrawSliced(Sprite sprite, Rect area, Color color)
    {
        var slice = sprite.Slice;
        float fit = MathF.Min(1, MathF.Min(area.Width / (slice.X + slice.Z + 1), area.Height / (slice.Y + slice.W + 1)));
        var image = Baked(sprite, 1, toDevice);
        float pixels = image.Width / sprite.Size.X;
        var inset = slice * pixels;
        var center = new SKRectI((int)inset.X, (int)inset.Y, image.Width - (int)inset.Z, image.Height - (int)inset.W);
        float unit = fit / pixels;
        Tint(color, additive: false);
        Place(Matrix3x2.CreateScale(unit) * toDevice);
        canvas.DrawImageNinePatch(image, center, Flipped(new Rect(area.Min / unit, area.Size / unit)), SKFilterMode.Linear, paint);
    }

    public void Fill(Rect area, Color color, float cornerRadius = 0)
    {
        Plain(color, smoothEdges: cornerRadius > 0);
        canvas.DrawRoundRect(Flipped(area), cornerRadius, cornerRadius, paint);
    }

    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        Plain(color, smoothEdges: true);
        (paint.StrokeWidth, paint.StrokeCap) = (width, SKStrokeCap.Round);
        canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, paint);
    }

    internal void Begin(SKCanvas target, in Matrix3x2 localToDevice, float groupAlpha, bool greyscale) =>
        (canvas, toDevice, alpha, grey) = (target, localToDevice, groupAlpha, greyscale);

    internal void BeginShare(Rect area, ImageFill fill, float amount)
    {
        canvas.Save();
        Place(toDevice);
        if (fill != ImageFill.Radial)
        {
            canvas.ClipRect(Flipped(fill == ImageFill.Horizontal ? area with { Width = area.Width * amount } : area with { Height = area.Height * amount }));
            return;
        }
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.Center.X, -area.Center.Y);
        builder.ArcTo(Flipped(area.Grown(area.Size.Length())), -90, 360 * amount, forceMoveTo: false);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }

    internal void EndShare() => canvas.Restore();

    private static SKRect Flipped(Rect area) => new(area.X, -area.Top, area.Right, -area.Y);

    private static SKColorFilter MakeTint(SKColor color, bool grey)
    {
        if (!grey)
            return SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        float[] Row(byte channel) => [0.3f * channel / 255, 0.59f * channel / 255, 0.11f * channel / 255, 0, 0];
        return SKColorFilter.CreateColorMatrix([.. Row(color.Red), .. Row(color.Green), .. Row(color.Blue), 0, 0, 0, 1, 0]);
    }

    private SKImage Baked(Sprite sprite, float stretch, in Matrix3x2 m)
    {
        float zoom = MathF.Sqrt(MathF.Max((m.M11 * m.M11) + (m.M12 * m.M12), (m.M21 * m.M21) + (m.M22 * m.M22)));
        return bakery.Get(sprite, stretch * zoom * bakery.Detail, stretch * bakery.Density);
    }

    /// <summary>Skia's y runs down, so everything is drawn in the node's space turned over.</summary>
    private void Place(in Matrix3x2 m) => canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));

    private void Plain(Color color, bool smoothEdges)
    {
        Place(toDevice);
        Tint(Color.White, additive: false);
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
        if ((grey || key.Color != SKColors.White) && !tints.TryGetValue(key, out filter))
        {
            if (tints.Count >= MostTints)
                tints.Clear();
            tints[key] = filter = MakeTint(key.Color, grey);
        }
        paint.ColorFilter = filter;
    }
}
