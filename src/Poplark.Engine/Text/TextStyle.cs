namespace Poplark.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>How text looks. The font is a file name in the content's Fonts folder; the size is in canvas units.</summary>
public sealed record TextStyle(string Font, float Size, Color Color)
{
    /// <summary>The fill fades to this at the baseline.</summary>
    public Color? ColorBelow { get; init; }

    /// <summary>The colour of an outline with a lip beneath it.</summary>
    public Color? Outline { get; init; }

    /// <summary>Text that has to shrink below this to fit counts as cramped.</summary>
    public float LeastSize { get; init; } = 18;

    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle Colored(Color color) => this with { Color = color, ColorBelow = null };

    public TextStyle Outlined(Color color) => this with { Outline = color };
}
