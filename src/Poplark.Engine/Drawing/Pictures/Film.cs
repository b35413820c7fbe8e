using SkiaSharp;

namespace Poplark.Engine;

/// <summary>An animated GIF or WebP, decoded a frame at a time and looping. A still picture is a film of one frame.</summary>
public sealed class Film : IDisposable
{
    /// <summary>The file may come from outside, and a few bytes can claim any size.</summary>
    private const long MostPixels = 4096 * 4096;

    /// <summary>Files that give no frame time expect what browsers do.</summary>
    private const float UsualFrameSeconds = 0.1f;

    private readonly SKCodec codec;
    private readonly SKBitmap pixels;
    private readonly SKCodecFrameInfo[] frames;
    private int index;
    private float shownFor;

    private Film(SKCodec codec)
    {
        this.codec = codec;
        frames = codec.FrameInfo;
        pixels = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
    }

    public Sprite Frame { get; private set; } = null!;

    private float FrameSeconds => frames[index].Duration > 10 ? frames[index].Duration / 1000f : UsualFrameSeconds;

    /// <summary>Null when the bytes are not a picture.</summary>
    public static Film? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
        {
            codec?.Dispose();
            return null;
        }

        var film = new Film(codec);
        if (film.Show(0))
            return film;
        film.Dispose();
        return null;
    }

    /// <summary>Moves on by one frame at most, so that a slow machine plays slowly instead of stalling.</summary>
    public void Advance(float seconds)
    {
        if (frames.Length < 2 || (shownFor += seconds) < FrameSeconds)
            return;
        shownFor %= FrameSeconds;
        if (!Show((index + 1) % frames.Length))
            Show(0);
    }

    public void Dispose()
    {
        codec.Dispose();
        pixels.Dispose();
    }

    private bool Show(int next)
    {
        // A frame may be only the difference from the one that the bitmap still holds.
        bool buildsOnLast = next > 0 && frames[index].DisposalMethod != SKCodecAnimationDisposalMethod.RestorePrevious;
        var options = new SKCodecOptions(next, buildsOnLast ? index : -1);
        if (codec.GetPixels(pixels.Info, pixels.GetPixels(), options) != SKCodecResult.Success)
            return false;
        index = next;
        Frame = new BitmapSprite("film", SKImage.FromPixelCopy(pixels.Info, pixels.GetPixels(), pixels.RowBytes));
        return true;
    }
}
