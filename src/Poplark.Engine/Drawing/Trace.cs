using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Poplark.Engine;

/// <summary>
/// What a graphic draws, boiled down to two numbers and a box instead of drawn: whether a frame would look as the
/// last one did can be told for far less than drawing it. What is shown (pictures, tints) is kept apart from where it
/// is shown and how strongly (matrices, areas, fades), so that a caller may let motion alone pass.
/// </summary>
internal sealed class Trace
{
    private HashCode look, place;
    private Rect? box, solid;
    private bool isCut;

    /// <summary>The pictures and tints drawn.</summary>
    public int Look { get; private set; }

    /// <summary>Where, how large and how faded.</summary>
    public int Place { get; private set; }

    /// <summary>On the surface, in pixels; null when nothing was drawn.</summary>
    public Rect? Box { get; private set; }

    /// <summary>The largest upright rectangle, in pixels, that was covered with no see-through pixel in it.</summary>
    public Rect? Solid { get; private set; }

    public void Begin() => (look, place, box, solid, isCut) = (default, default, null, null, false);

    public void End() => (Look, Place, Box, Solid) = (look.ToHashCode(), place.ToHashCode(), box, solid);

    /// <param name="what">The image, or what stands for a plain shape.</param>
    /// <param name="area">Where it lands, in the space of the matrix.</param>
    /// <param name="size">A shape's corner radius or a line's width.</param>
    /// <param name="round">Whether the picture shows nothing outside the ellipse that fits the area.</param>
    public void Note(object what, SKRect area, in SKMatrix toDevice, SKPaint paint, float size = 0, bool round = false)
    {
        look.Add(RuntimeHelpers.GetHashCode(what));
        look.Add(paint.Color.WithAlpha(255));
        look.Add(paint.BlendMode);
        look.Add(paint.ColorFilter is { } filter ? RuntimeHelpers.GetHashCode(filter) : 0);
        place.Add(paint.Color.Alpha);
        place.Add(size);
        place.Add(area);
        place.Add(toDevice);
        var onDevice = round ? Roundness.Box(area, toDevice) : toDevice.MapRect(area);
        var drawn = new Rect(onDevice.Left, onDevice.Top, onDevice.Width, onDevice.Height);
        box = box is { } before ? Rect.Between(Vector2.Min(before.Min, drawn.Min), Vector2.Max(before.Max, drawn.Max)) : drawn;
        if (IsSolid(what, toDevice, paint, size) && drawn.Width * drawn.Height > (solid?.Width * solid?.Height ?? 0))
            solid = drawn;
    }

    /// <summary>A cut that narrows what follows, such as a bar's share; how much is shown counts as what is shown.</summary>
    public void NoteCut(int kind, float amount, SKRect area, in SKMatrix toDevice)
    {
        isCut = true;
        look.Add(kind);
        look.Add(amount);
        place.Add(area);
        place.Add(toDevice);
    }

    /// <summary>
    /// An opaque picture or plain colour, upright and whole, covers what lies beneath it. Tints keep it opaque: they
    /// multiply the colour, or turn it grey, and leave the alpha.
    /// </summary>
    private bool IsSolid(object what, in SKMatrix toDevice, SKPaint paint, float size) =>
        !isCut && paint.Color.Alpha == 255 && paint.BlendMode == SKBlendMode.SrcOver && toDevice is { SkewX: 0, SkewY: 0 }
        && (what is SKImage { AlphaType: SKAlphaType.Opaque } || (what == Painter.FillMark && size == 0));
}
