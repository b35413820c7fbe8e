using SkiaSharp;

namespace Poplark.Engine;

/// <summary>A sprite made of pixels, one to a canvas unit: a downloaded picture, a frame of a film, a screenshot.</summary>
public sealed class BitmapSprite : Sprite
{
    private readonly SKImage image;

    internal BitmapSprite(string name, SKImage image) : base(name, new Vector2(image.Width, image.Height)) => this.image = image;

    internal override bool IsFleeting => true;

    /// <summary>Null when the bytes are not a picture.</summary>
    public static BitmapSprite? Decode(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        using var bitmap = codec is null ? null : SKBitmap.Decode(codec);
        return bitmap is null ? null : new BitmapSprite(name, SKImage.FromBitmap(bitmap));
    }

    public byte[] ToPng()
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    internal override void Paint(SKCanvas canvas) =>
        canvas.DrawImage(image, SKRect.Create(Size.X, Size.Y), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
}
