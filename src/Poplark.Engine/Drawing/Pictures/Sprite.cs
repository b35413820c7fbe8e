using SkiaSharp;

namespace Poplark.Engine;

/// <summary>A picture with a natural size in canvas units. It never changes, and can be painted at any scale from any thread.</summary>
public abstract class Sprite(string name, Vector2 size)
{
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

    /// <summary>Paints into the rectangle from the origin to <see cref="Size"/>, y down.</summary>
    internal abstract void Paint(SKCanvas canvas);
}
