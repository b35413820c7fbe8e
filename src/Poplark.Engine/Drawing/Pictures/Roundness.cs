using SkiaSharp;

namespace Poplark.Engine;

/// <summary>
/// Whether a picture shows nothing outside the ellipse that fits its box, as glows, rays and bubbles do. Turned, such a
/// picture changes only the pixels within its ellipse, which spans far less than the box of its turned corners.
/// </summary>
internal static class Roundness
{
    public static bool Of(SKImage image)
    {
        if (image.AlphaType == SKAlphaType.Opaque || image.ColorType != SKColorType.Bgra8888 || image.PeekPixels() is not { } pixels)
            return false;
        using (pixels)
        {
            var bytes = pixels.GetPixelSpan();
            int width = image.Width, height = image.Height, stride = pixels.RowBytes;
            for (int y = 0; y < height; y++)
            {
                float across = ((y + 0.5f) / height * 2) - 1;
                float reach = across * across >= 1 ? 0 : MathF.Sqrt(1 - (across * across)) * width / 2;
                // Pixels whose centres lie outside the ellipse, from each end of the row.
                int outside = Math.Clamp((int)MathF.Floor((width / 2f) - reach + 0.5f), 0, (width + 1) / 2);
                var row = bytes.Slice(y * stride, width * 4);
                for (int x = 0; x < outside; x++)
                {
                    if (row[(x * 4) + 3] != 0 || row[((width - 1 - x) * 4) + 3] != 0)
                        return false;
                }
            }
            return true;
        }
    }

    /// <summary>On the device, the box of the ellipse that fits an area.</summary>
    public static SKRect Box(SKRect area, in SKMatrix toDevice)
    {
        var centre = toDevice.MapPoint(area.MidX, area.MidY);
        var across = toDevice.MapVector(area.Width / 2, 0);
        var up = toDevice.MapVector(0, area.Height / 2);
        float halfWidth = MathF.Sqrt((across.X * across.X) + (up.X * up.X));
        float halfHeight = MathF.Sqrt((across.Y * across.Y) + (up.Y * up.Y));
        return new SKRect(centre.X - halfWidth, centre.Y - halfHeight, centre.X + halfWidth, centre.Y + halfHeight);
    }
}
