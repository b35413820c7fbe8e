using System.Collections.Concurrent;
using SkiaSharp;

namespace Poplark.Engine;

/// <summary>A picture with a natural size in canvas units. It never changes, and can be painted at any scale from any thread.</summary>
public abstract class Sprite(string name, Vector2 size)
{
    /// <summary>Below this many steps of a quarter doubling in shape, a stretch is baked as the sprite's own shape.</summary>
    private const int LeastStretchSteps = 4;

    private ConcurrentDictionary<int, Sprite>? stretches;

    public string Name { get; } = name;
    public Vector2 Size { get; } = size;

    /// <summary>The point that the picture is placed by, as fractions of its size from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = Anchor.Center;

    /// <summary>Where the pivot lies in the picture's sheet, measured from the sheet's centre with y up.</summary>
    public Vector2 PlaceInSheet { get; init; }

    /// <summary>The borders that keep their size when the picture is stretched: left, top, right, bottom.</summary>
    public Vector4 Slice { get; init; }

    /// <summary>Made for one use, like a line of text, and so not worth keeping once it is no longer drawn.</summary>
    internal virtual bool IsFleeting => false;

    /// <summary>A white silhouette that is wider all round, to draw tinted behind the picture as its outline.</summary>
    public Sprite Outline(float width) => new OutlineSprite(this, width);

    public override string ToString() => Name;

    /// <summary>
    /// The sprite to bake for drawing into a box of that size: itself, or for a box of a very different shape, the sprite
    /// stretched to about that shape. A square bake sharp along the long side wastes pixels in proportion to the
    /// stretch; a tree trunk stretched eight times its height once took 22 MB, most of it never shown.
    /// </summary>
    internal Sprite StretchedTo(Vector2 box)
    {
        int steps = (int)MathF.Round(MathF.Log2(box.Y / Size.Y * Size.X / box.X) * 4);
        if (Math.Abs(steps) < LeastStretchSteps || !float.IsFinite(box.X / box.Y))
            return this;
        return LazyInitializer.EnsureInitialized(ref stretches).GetOrAdd(steps, static (steps, sprite) => new StretchedSprite(sprite, MathF.Pow(2, steps / 4f)), this);
    }

    /// <summary>Paints into the rectangle from the origin to <see cref="Size"/>, y down.</summary>
    internal abstract void Paint(SKCanvas canvas);

    /// <summary>
    /// Reads the drawing now, for a picture that will be baked at a moment when the collector's pauses would show; the
    /// next painting then only replays it. Nothing to do for a picture that keeps no drawing to read.
    /// </summary>
    internal virtual void Record() { }
}
