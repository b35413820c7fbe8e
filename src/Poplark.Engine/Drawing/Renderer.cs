using SkiaSharp;

namespace Poplark.Engine;

/// <summary>Draws a run, into a window's surface or into a picture. A run that has none does no work for drawing.</summary>
public sealed partial class Renderer : IDisposable
{
    private static readonly SKColor Bars = new(0x1E, 0x14, 0x38);

    /// <summary>Bytes of pictures uploaded ahead in a frame: under software GL some 8 ms of copying.</summary>
    private const long UploadPerFrame = 8 << 20;

    private readonly App app;
    private readonly DrawList list = new();
    private readonly Bakery bakery;
    private readonly Painter painter;

    private Renderer(App app, bool exact)
    {
        this.app = app;
        bakery = new Bakery(fault => app.Post(() => app.Report(fault))) { Exact = exact };
        painter = new Painter(bakery);
    }

    /// <summary>When set, the screen is drawn no wider than this many pixels of detail.</summary>
    public int? WidthLimit { get; set; }

    /// <summary>The pixels of the pictures baked and kept, in bytes.</summary>
    public long BakedBytes => bakery.Bytes;

    /// <summary>
    /// Whether what is unchanged since the last frame is kept instead of drawn again. Unset, it is done on a graphics
    /// card's surface alone, where most of a frame is the driver's own work; a picture of the screen is drawn whole.
    /// </summary>
    public bool? KeepsLayers { get; set; }

    /// <summary>Makes the renderer of a run that is drawn every frame; from then on loading also bakes pictures.</summary>
    public static Renderer Attach(App app) => app.Provide(new Renderer(app, exact: false));

    /// <summary>A picture of the screen, or of a part of it given in screen pixels.</summary>
    /// <param name="scale">Pixels of the picture for each pixel of the screen; pictures and text are drawn sharp at it.</param>
    public static BitmapSprite Capture(Rect? area = null, float scale = 1)
    {
        var app = App.Current;
        var part = (area ?? Screen.SafeArea).Intersect(Screen.SafeArea);
        int width = (int)MathF.Round(Screen.Width * scale), height = (int)MathF.Round(Screen.Height * scale);
        using var renderer = new Renderer(app, exact: true);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        renderer.Draw(surface.Canvas, width, height);
        var cut = SKRectI.Round(SKRect.Create(part.X * scale, (Screen.Height - part.Top) * scale, part.Width * scale, part.Height * scale));
        return new BitmapSprite("screenshot", surface.Snapshot(cut));
    }

    /// <summary>A sprite as a square of premultiplied BGRA pixels, for a window's icon.</summary>
    public static byte[] Pixels(Sprite sprite, int side)
    {
        using var image = Bakery.Bake(sprite, side / sprite.Size.X);
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    public void Draw(SKCanvas canvas, int width, int height)
    {
        app.MakeCurrent();
        var box = Fit(width, height);
        bakery.Gpu = canvas.Context as GRContext;
        list.Collect(app, forPointer: false);
        BakeNewcomers();
        if (!(KeepsLayers ?? canvas.Context is not null) || !DrawLayered(canvas, box, new SKSizeI(width, height)))
        {
            canvas.Clear(Bars);
            Paint(canvas, box, 0, list.Items.Length);
        }
        bakery.EndFrame();
    }

    /// <summary>Draws the graphics from one place in the list to another; within a region, only those that reach into it.</summary>
    private void Paint(SKCanvas canvas, in Letterbox box, int from, int to, SKRectI? region = null)
    {
        var items = list.Items;
        (Rect Area, float Radius)? clip = null;
        int depth = canvas.Save();
        for (int i = from; i < to; i++)
        {
            ref readonly var item = ref items[i];
            if (region is { } part && !traced[i].Box.IntersectsWith(part))
                continue;
            if (clip != (item.Context.Clip, item.Context.ClipRadius))
            {
                clip = (item.Context.Clip, item.Context.ClipRadius);
                canvas.RestoreToCount(depth);
                canvas.Save();
                Clip(canvas, item.Context.Clip.Transformed(box.ToSurface), item.Context.ClipRadius * box.Scale);
            }
            painter.Begin(canvas, item.ToScreen * box.ToSurface, item.Context.Alpha, item.Context.Grey);
            Draw(item.Graphic);
        }
        canvas.RestoreToCount(depth);
    }

    /// <summary>Sizes pictures for a surface of so many pixels, so that those baked before its first frame fit it.</summary>
    public Letterbox Fit(int width, int height)
    {
        var box = new Letterbox(Screen.Size, new Vector2(width, height));
        var design = Screen.Size / (Screen.Aspect > 1 ? new Vector2(Canvas.DesignSize.Y, Canvas.DesignSize.X) : Canvas.DesignSize);
        bakery.Detail = WidthLimit is { } limit ? MathF.Min(1, limit / (Screen.Width * box.Scale)) : 1;
        bakery.Density = box.Scale * MathF.Min(design.X, design.Y) * bakery.Detail;
        return box;
    }

    public void Dispose()
    {
        DropLayers();
        bakery.Dispose();
    }

    /// <summary>From here on, a picture that is not drawn belongs to a closed scene.</summary>
    internal void SceneClosed() => bakery.SceneClosed();

    /// <summary>Lets go of the pictures of the scenes closed since <see cref="SceneClosed"/>.</summary>
    internal void DropClosedScenes() => bakery.DropClosedScenes();

    /// <summary>Bakes on workers; done at once when every picture has a bake already, as on a second showing.</summary>
    internal Task Prepare(IEnumerable<(Sprite Sprite, float Scale)> pictures, bool ahead = false)
    {
        var wanted = pictures.Distinct().ToArray();
        if (Array.TrueForAll(wanted, picture => bakery.Has(picture.Sprite)))
            return Task.CompletedTask;
        var someCores = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        var tidying = App.ServiceOrNull<Tidying>();
        return Task.Run(() =>
        {
            Parallel.ForEach(wanted, someCores, picture => bakery.Ensure(picture.Sprite, picture.Scale * bakery.Density, ahead));
            tidying?.AfterBaking();
        });
    }

    /// <summary>Some of these pictures onto the graphics card, a frame's worth; false once all are there.</summary>
    internal bool UploadAhead(IEnumerable<(Sprite Sprite, float Scale)> pictures) => bakery.UploadAhead(pictures, UploadPerFrame);

    private static void Clip(SKCanvas canvas, Rect area, float radius)
    {
        var rect = SKRect.Create(area.X, area.Y, area.Width, area.Height);
        if (radius <= 0)
        {
            canvas.ClipRect(rect);
            return;
        }
        using var rounded = new SKRoundRect(rect, radius);
        canvas.ClipRoundRect(rounded, antialias: true);
    }

    private void Bake((Sprite Sprite, float Scale) picture) => bakery.Ensure(picture.Sprite, picture.Scale * bakery.Density);

    /// <summary>
    /// A popup brings many new pictures in one frame; baking them together keeps that frame short. Each is baked at the
    /// size it is shown, such as the first page of a film that is scaled to the screen.
    /// </summary>
    private void BakeNewcomers()
    {
        HashSet<(Sprite, float)>? missing = null;
        foreach (ref readonly var item in list.Items)
        {
            if (item.Graphic.NeedsBaking(bakery))
                (missing ??= []).UnionWith(item.Graphic.PicturesAsShown(growing: false));
        }
        if (missing is { Count: > 1 })
            Parallel.ForEach(missing, Bake);
        else if (missing is not null)
            Bake(missing.First());
    }

    private void Draw(Graphic graphic)
    {
        try
        {
            graphic.Draw(painter);
        }
        catch (Exception fault)
        {
            app.Report(fault);
        }
    }
}
