using SkiaSharp;

namespace Poplark.Engine;

/// <summary>
/// Drawing a frame in layers. Under software OpenGL a frame costs about what its pixels cost, so a popup over the map
/// paid for the map, then the dim over it, then the popup, every frame, though little of it moved. Here each graphic
/// is traced instead of drawn, and what it would draw is compared with the last frame. What lies beneath a
/// full-screen cover is kept in one texture and what is on the cover in another, and only the parts of them that
/// changed are drawn again; the screen gets the upper one in a single opaque copy. Whatever lies under an opaque
/// full-screen picture is not drawn at all. All this gives the pixels of drawing the whole list, but that beneath a
/// dark cover what only moves is held still (<see cref="HoldsUnder"/>).
/// </summary>
public sealed partial class Renderer
{
    /// <summary>Past this share of the surface changed, a layer is drawn whole rather than in parts.</summary>
    private const float MostChanged = 0.5f;

    /// <summary>
    /// Beneath a cover at least this opaque, such as a popup's dim, what only moves is held still until the cover
    /// lightens: the map's glows and bobbing badges are hard to see under it, and redrawing them every frame was most
    /// of what a popup at rest still cost.
    /// </summary>
    private const float HoldsUnder = 0.6f;

    /// <summary>A pixel of slack round each box, for smoothed edges and filtered pictures.</summary>
    private const int Slack = 2;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private readonly Trace trace = new();
    private readonly List<Traced> traced = [];
    private readonly List<Rect?> solids = [];
    private readonly FrameChanges changes = new();
    private SKSurface? beneath, above;
    private (SKSizeI Size, nint Card) layersFor;
    private SKImageInfo layerInfo;
    private bool beneathHolds, aboveHolds, beneathWasBusy;
    private int frames;

    /// <summary>
    /// False when there is nothing to draw. With no cover up, all is in the upper layer: a level's board holds still
    /// while only the cannon, the cat and a few bubbles move, about a sixth of the screen.
    /// </summary>
    private bool DrawLayered(SKCanvas canvas, in Letterbox box, SKSizeI size)
    {
        frames++;
        var surface = SKRectI.Create(size);
        var screen = Screen.SafeArea.Transformed(box.ToSurface);
        TraceAll(box, surface);
        var (start, split) = Floors(screen);
        if (list.Items.Length == 0)
        {
            changes.Forget();
            (beneathHolds, aboveHolds) = (false, false);
            return false;
        }
        Prepare(canvas, size);
        var cover = list.Items[split];
        bool holds = split > start && beneathHolds && !beneathWasBusy && cover.Graphic.Alpha * cover.Context.Alpha >= HoldsUnder;
        changes.Compare(list.Items, traced, start, split, holds);
        if (split == start)
        {
            // The lower texture is made only while a cover is up: under software GL it is main memory, some 4 MB at
            // 720 × 1280, and the map with no popup needs only the upper one.
            beneath?.Dispose();
            (beneath, beneathHolds, beneathWasBusy) = (null, false, false);
        }
        long most = (long)(MostChanged * size.Width * size.Height);
        int end = list.Items.Length;
        // A frame drawn whole is drawn into the upper layer and copied too. A software driver compiles a shader for
        // each way of drawing on each kind of surface, and the window's is a kind of its own: that was a fifth to a
        // third more compiling, tens of milliseconds each, the first time a popup opened. The layer then also holds
        // the frame for the next one.
        var onto = above!.Canvas;
        if (split > start && !KeepBeneath(box, start, split, most))
        {
            onto.Clear(Bars);
            Paint(onto, box, start, end);
            aboveHolds = true;
        }
        else if (!aboveHolds || changes.Above.Area > most)
        {
            // Covers fading and popups growing change most of the screen; the layer beneath still holds.
            PutBeneath(onto, split > start);
            Paint(onto, box, split, end);
            aboveHolds = true;
        }
        else
        {
            foreach (var part in changes.Above.Rects)
            {
                onto.Save();
                onto.ClipRect(part);
                PutBeneath(onto, split > start);
                Paint(onto, box, split, end, part);
                onto.Restore();
            }
        }
        above.Draw(canvas, 0, 0, Copy);
        return true;
    }

    /// <summary>Brings the lower layer up to date, unless it keeps changing all over, when drawing it once is cheaper.</summary>
    private bool KeepBeneath(in Letterbox box, int start, int split, long most)
    {
        bool busy = changes.Beneath.Area > most;
        (bool wasBusy, beneathWasBusy) = (beneathWasBusy, busy);
        beneath ??= Texture(above!.Canvas, layerInfo);
        var onto = beneath.Canvas;
        if (busy && wasBusy)
        {
            beneathHolds = false;
            return false;
        }
        if (busy || !beneathHolds)
        {
            onto.Clear(Bars);
            Paint(onto, box, start, split);
            beneathHolds = true;
            return true;
        }
        foreach (var part in changes.Beneath.Rects)
        {
            onto.Save();
            onto.ClipRect(part);
            onto.Clear(Bars);
            Paint(onto, box, start, split, part);
            onto.Restore();
        }
        return true;
    }

    private void PutBeneath(SKCanvas canvas, bool hasBeneath)
    {
        if (hasBeneath)
            beneath!.Draw(canvas, 0, 0, Copy);
        else
            canvas.Clear(Bars);
    }

    /// <summary>
    /// The last graphic that hides all before it, and the last that spans the screen after that, such as a popup's
    /// dim: the first of the upper layer.
    /// </summary>
    private (int Start, int Split) Floors(Rect screen)
    {
        var items = list.Items;
        int start = 0, split = 0;
        for (int i = items.Length - 1; i > 0 && start == 0; i--)
        {
            if (solids[i] is { } solid && Spans(solid, screen) && items[i].Context is { ClipRadius: 0 } context
                && Spans(context.Clip, Screen.SafeArea))
                start = i;
        }
        for (int i = items.Length - 1; i > start && split == 0; i--)
        {
            var drawn = traced[i].Box;
            if (Spans(new Rect(drawn.Left, drawn.Top, drawn.Width, drawn.Height), screen))
                split = i;
        }
        return (start, split == 0 ? start : split);
    }

    private static bool Spans(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right && outer.Top >= inner.Top;

    private void TraceAll(in Letterbox box, SKRectI surface)
    {
        traced.Clear();
        solids.Clear();
        foreach (ref readonly var item in list.Items)
        {
            var clip = item.Context.Clip.Transformed(box.ToSurface);
            painter.Begin(trace, item.ToScreen * box.ToSurface, item.Context.Alpha, item.Context.Grey);
            trace.Begin();
            bool failed = false;
            try
            {
                item.Graphic.Draw(painter);
            }
            catch (Exception)
            {
                // Drawing it reports the fault; until then it counts as changed all over, every frame.
                failed = true;
            }
            trace.End();
            solids.Add(failed ? null : trace.Solid);
            var drawn = trace.Box is { } area ? Cut(area, clip, surface) : SKRectI.Empty;
            traced.Add(failed
                ? new Traced(frames, 0, surface, item.Context.Clip, item.Context.ClipRadius)
                : new Traced(trace.Look, trace.Place, drawn, item.Context.Clip, item.Context.ClipRadius));
        }
    }

    private static SKRectI Cut(Rect area, Rect clip, SKRectI surface)
    {
        var shown = area.Intersect(clip);
        if (shown.Width <= 0 || shown.Height <= 0)
            return SKRectI.Empty;
        var pixels = new SKRectI((int)MathF.Floor(shown.X) - Slack, (int)MathF.Floor(shown.Y) - Slack,
            (int)MathF.Ceiling(shown.Right) + Slack, (int)MathF.Ceiling(shown.Top) + Slack);
        return SKRectI.Intersect(pixels, surface);
    }

    private void Prepare(SKCanvas canvas, SKSizeI size)
    {
        var wanted = (size, canvas.Context?.Handle ?? 0);
        if (above is not null && layersFor == wanted)
            return;
        DropLayers();
        layersFor = wanted;
        // The window's own order of channels on a graphics card; pictures are drawn in the platform's.
        var channels = canvas.Context is null ? SKImageInfo.PlatformColorType : SKColorType.Rgba8888;
        layerInfo = new SKImageInfo(size.Width, size.Height, channels, SKAlphaType.Premul);
        above = Texture(canvas, layerInfo);
        changes.Forget();
    }

    private static SKSurface Texture(SKCanvas canvas, SKImageInfo info) =>
        (canvas.Context is { } card ? SKSurface.Create(card, false, info) : SKSurface.Create(info))
        ?? throw new InvalidOperationException($"No surface of {info.Width} × {info.Height} can be made to keep layers in.");

    private void DropLayers()
    {
        beneath?.Dispose();
        above?.Dispose();
        (beneath, above, beneathHolds, aboveHolds) = (null, null, false, false);
    }
}
