using System.Collections.Concurrent;
using SkiaSharp;

namespace Poplark.Engine;

/// <summary>
/// Keeps sprites as pixels at about the size they are shown. While one is being scaled its nearest bake is
/// stretched; once its size has settled, a sharp one is made in the background.
/// </summary>
internal sealed class Bakery(Action<Exception> report) : IDisposable
{
    private const float StepsPerDoubling = 4;
    private const float MostStretch = 1.12f, MostShrink = 1.6f;
    private const int FramesToSettle = 5, FleetingFrames = 90, SweepEvery = 30;
    private const float LongestSide = 8192, MostPixels = 16e6f, ExactPixels = 1 << 19;

    /// <summary>
    /// What bakes may hold before the sweep drops those unused longest. A scene's own take some 20 MB at 720 wide; at
    /// 40 the map went on holding the win streak's and the story's pictures, 15 MB, long after their popups closed.
    /// </summary>
    private const long BudgetAtUnitDensity = 24 << 20;

    /// <summary>How long a picture baked ahead is spared unseen: a cut-scene bakes each page while the one before it shows, 3.5 s.</summary>
    private const int AheadFrames = 600;

    private readonly ConcurrentDictionary<Sprite, Shelf> shelves = new();
    private long frame, sceneClosedIn = -1;
    private bool dropDue;

    /// <summary>Device pixels to a canvas unit.</summary>
    public float Density { get; set; } = 1;

    /// <summary>Below 1, pictures are baked coarser than the device could show them.</summary>
    public float Detail { get; set; } = 1;

    /// <summary>Never shows a stretched stand-in: for still pictures, which have no later frame.</summary>
    public bool Exact { get; set; }

    /// <summary>The graphics card that bakes are drawn on, if any; once on it, a bake keeps no copy in main memory.</summary>
    public GRContext? Gpu { get; set; }

    public static SKImage Bake(Sprite sprite, float scale)
    {
        var pixels = Vector2.Max(Vector2.Round(sprite.Size * scale), Vector2.One);
        var bitmap = new SKBitmap(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (bitmap)
        {
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear();
                canvas.Scale(pixels.X / sprite.Size.X, pixels.Y / sprite.Size.Y);
                sprite.Paint(canvas);
            }
            // An opaque backdrop is drawn without blending, which software GL does far faster.
            using var view = bitmap.PeekPixels();
            using var marked = view.WithAlphaType(view.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
            return SKImage.FromPixelCopy(marked);
        }
    }

    /// <summary>The pixels of every bake kept, in bytes.</summary>
    public long Bytes => shelves.Values.Sum(shelf => shelf.Bakes.Sum(bake => bake.Bytes));


    public bool Has(Sprite sprite) => shelves.TryGetValue(sprite, out var shelf) && shelf.Bakes.Length > 0;

    /// <summary>Bakes a sprite for the scale unless something near it is there. Safe from any thread.</summary>
    /// <param name="ahead">For a picture that is not on screen yet, which the sweep then spares for a while.</param>
    public void Ensure(Sprite sprite, float scale, bool ahead = false)
    {
        var shelf = ShelfOf(sprite);
        scale = Rounded(sprite, scale);
        long use = ahead ? frame + AheadFrames : frame;
        lock (shelf)
        {
            if (shelf.Nearest(scale) is { } near && Suits(near, scale))
            {
                near.LastUsed = Math.Max(near.LastUsed, use);
                return;
            }
            shelf.Bakes = [.. shelf.Bakes, new Baked(BakeOrBlank(sprite, scale), scale) { LastUsed = use }];
        }
    }

    /// <param name="scale">Device pixels to a unit of the sprite as it is drawn now.</param>
    /// <param name="restingScale">The same, were no node scaled: the better guess for a popup that is still growing.</param>
    /// <param name="round">Whether the bake shows nothing outside the ellipse that fits it.</param>
    public SKImage Get(Sprite sprite, float scale, float restingScale, out bool round)
    {
        var shelf = ShelfOf(sprite);
        scale = MathF.Min(scale, Largest(sprite));
        if (Exact || shelf.Bakes.Length == 0)
            Ensure(sprite, Exact ? scale : MathF.Max(scale, restingScale));
        var bake = shelf.Nearest(scale)!;
        bake.LastUsed = frame;
        if (Gpu is { } gpu && !bake.Image.IsTextureBacked)
            Upload(bake, gpu);
        if (!Exact && !Suits(bake, scale))
            Sharpen(sprite, shelf, Rounded(sprite, scale));
        round = bake.Round;
        return bake.Image;
    }

    /// <summary>From here on, a bake that is neither drawn nor baked again belonged to the scenes that were closed.</summary>
    public void SceneClosed() => sceneClosedIn = frame;

    /// <summary>
    /// Drops the bakes of the scenes closed since <see cref="SceneClosed"/>: the backdrop of a finished level and the
    /// popups of a map left would otherwise stay until the budget is full.
    /// </summary>
    public void DropClosedScenes()
    {
        if (sceneClosedIn < 0)
            return;
        // Closed in this very frame, nothing has been drawn since: every bake would look unused, the next scene's too.
        if (sceneClosedIn == frame)
            dropDue = true;
        else
            DropUnusedSinceClosing();
    }

    private void DropUnusedSinceClosing()
    {
        foreach (var (sprite, shelf) in shelves)
        {
            foreach (var bake in shelf.Bakes.Where(bake => bake.LastUsed < sceneClosedIn))
                Drop(sprite, shelf, bake);
        }
        sceneClosedIn = -1;
        dropDue = false;
    }

    /// <summary>
    /// Puts the bakes of these pictures on the graphics card, about so many bytes at a call and at least one, for a tree
    /// that waits hidden to appear; the frame it appears in then has none to upload. False once none is left.
    /// </summary>
    public bool UploadAhead(IEnumerable<(Sprite Sprite, float Scale)> pictures, long bytes)
    {
        if (Gpu is not { } gpu)
            return false;
        long sent = 0;
        foreach (var (sprite, scale) in pictures)
        {
            if (!shelves.TryGetValue(sprite, out var shelf) || shelf.Nearest(Rounded(sprite, scale * Density)) is not { } bake
                || bake.Image.IsTextureBacked)
                continue;
            if (sent > 0 && sent + bake.Bytes > bytes)
                return true;
            Upload(bake, gpu);
            sent += bake.Bytes;
        }
        return sent > 0;
    }

    public void EndFrame()
    {
        if (dropDue)
            DropUnusedSinceClosing();
        if (++frame % SweepEvery == 0)
            Sweep();
    }

    public void Dispose()
    {
        foreach (var bake in shelves.Values.SelectMany(shelf => shelf.Bakes))
            bake.Image.Dispose();
        shelves.Clear();
    }

    private static bool Suits(Baked bake, float scale) => scale <= bake.Scale * MostStretch && bake.Scale <= scale * MostShrink;

    private static float Largest(Sprite sprite) =>
        MathF.Min(LongestSide / MathF.Max(sprite.Size.X, sprite.Size.Y), MathF.Sqrt(MostPixels / (sprite.Size.X * sprite.Size.Y)));

    private Shelf ShelfOf(Sprite sprite) => shelves.GetOrAdd(sprite, static _ => new Shelf());

    /// <summary>
    /// Small pictures are baked at steps of scale, so that one drawn at many sizes shares a few bakes. A large one, such
    /// as a map or a backdrop, is baked at the scale it is shown: drawn pixel for pixel it is sharper and far cheaper
    /// under software GL, and a step up would cost as much as a fifth more of its pixels.
    /// </summary>
    private float Rounded(Sprite sprite, float scale)
    {
        if (sprite.Size.X * sprite.Size.Y * scale * scale >= ExactPixels)
            return MathF.Min(scale, Largest(sprite));
        float steps = MathF.Ceiling((MathF.Log2(MathF.Max(scale, 0.02f) / Density) * StepsPerDoubling) - 0.1f);
        return MathF.Min(Density * MathF.Pow(2, steps / StepsPerDoubling), Largest(sprite));
    }

    private SKImage BakeOrBlank(Sprite sprite, float scale)
    {
        try
        {
            return Bake(sprite, scale);
        }
        catch (Exception fault)
        {
            report(new InvalidDataException($"The picture {sprite} cannot be drawn.", fault));
            using var blank = SKSurface.Create(new SKImageInfo(1, 1));
            return blank.Snapshot();
        }
    }

    /// <summary>
    /// Skia would upload the pixels at their first drawing anyway and keep both; holding the texture alone halves what a
    /// bake costs, and under software GL, where a texture is itself in main memory, that is the whole saving. The
    /// texture stays outside Skia's budget, which is for what nothing holds: this cache has a budget of its own.
    /// </summary>
    private static void Upload(Baked bake, GRContext gpu)
    {
        if (bake.Image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is not { } texture)
            return;
        var pixels = bake.Image;
        bake.Image = texture;
        pixels.Dispose();
    }

    private void Sharpen(Sprite sprite, Shelf shelf, float scale)
    {
        if (shelf.WantedIn == frame || !shelf.Job.IsCompleted)
            return;
        shelf.WantedFor = scale == shelf.Wanted && shelf.WantedIn == frame - 1 ? shelf.WantedFor + 1 : 0;
        (shelf.Wanted, shelf.WantedIn) = (scale, frame);
        if (shelf.WantedFor == FramesToSettle)
            shelf.Job = InBackground(sprite, scale);
    }

    private Task InBackground(Sprite sprite, float scale) => Task.Run(() => Ensure(sprite, scale));

    /// <summary>Drops stale text, then the large pictures that have gone unused longest, until the budget holds.</summary>
    private void Sweep()
    {
        long excess = -(long)(BudgetAtUnitDensity * MathF.Max(1, Density * Density));
        (Sprite Sprite, Shelf Shelf, Baked Bake, double Waste)? worst = null;
        foreach (var (sprite, shelf) in shelves)
        {
            foreach (var bake in shelf.Bakes)
            {
                long idle = frame - bake.LastUsed;
                if (idle > FleetingFrames && sprite.IsFleeting)
                {
                    Drop(sprite, shelf, bake);
                    continue;
                }
                excess += bake.Bytes;
                if (idle > FleetingFrames && (double)idle * bake.Bytes > (worst?.Waste ?? 0))
                    worst = (sprite, shelf, bake, (double)idle * bake.Bytes);
            }
        }
        if (excess > 0 && worst is { } found && Drop(found.Sprite, found.Shelf, found.Bake))
            Sweep();
    }

    private bool Drop(Sprite sprite, Shelf shelf, Baked bake)
    {
        if (!Monitor.TryEnter(shelf))
            return false;
        shelf.Bakes = Array.FindAll(shelf.Bakes, other => other != bake);
        if (shelf.Bakes.Length == 0)
            shelves.TryRemove(sprite, out _);
        Monitor.Exit(shelf);
        bake.Image.Dispose();
        return true;
    }

    private sealed class Baked(SKImage image, float scale)
    {
        /// <summary>Set only on the drawing thread, which alone disposes bakes.</summary>
        public SKImage Image { get; set; } = image;
        public float Scale { get; } = scale;
        public bool Round { get; } = Roundness.Of(image);
        public long Bytes { get; } = 4L * image.Width * image.Height;
        public long LastUsed { get; set; }
    }

    private sealed class Shelf
    {
        public volatile Baked[] Bakes = [];
        public Task Job = Task.CompletedTask;
        public float Wanted;
        public long WantedIn = -1;
        public int WantedFor;

        public Baked? Nearest(float scale)
        {
            Baked? best = null;
            float bestGap = float.MaxValue;
            foreach (var bake in Bakes)
            {
                float gap = bake.Scale >= scale ? bake.Scale / scale / MostShrink : scale / bake.Scale / MostStretch;
                if (best is null || gap < bestGap)
                    (best, bestGap) = (bake, gap);
            }
            return best;
        }
    }
}
