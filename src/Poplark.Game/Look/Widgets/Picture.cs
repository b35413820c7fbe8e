namespace Poplark.Look;

public static class Picture
{
    /// <summary>A picture in its own proportions, at its natural height unless one is given.</summary>
    public static Node Of(string art, float height = 0)
    {
        var sprite = Art.Get(art);
        var size = height > 0 ? sprite.Size * height / sprite.Size.Y : sprite.Size;
        return new Node("Picture").Sized(size.X, size.Y).With(new Image { Sprite = sprite });
    }

    /// <summary>A picture stretched to a size, by its middle if it is sliced.</summary>
    public static Node Stretched(string art, float width = 0, float height = 0) =>
        new Node("Panel").Sized(width, height).With(new Image { Sprite = Art.Get(art), PreserveAspect = false });

    /// <summary>A picture with bleed that covers the screen, whatever its shape. It belongs in the middle of a canvas.</summary>
    public static Node Backdrop(string art)
    {
        var sprite = Art.Get(art);
        return Of(art).Named("Backdrop").With(new BgAdjust { presetRatio = sprite.Size.X / sprite.Size.Y });
    }

    /// <summary>Empty room in a row or a column, or a frame to place things in by hand.</summary>
    public static Node Space(float width, float height) => new Node("Space").Sized(width, height);

    public static Node Tinted(this Node node, Color color) => node.Do(n => n.Get<Graphic>().Color = color);

    /// <summary>Changes the picture that a node made here shows.</summary>
    public static void Show(this SpriteGraphic image, string art) => image.Sprite = Art.Get(art);
}
