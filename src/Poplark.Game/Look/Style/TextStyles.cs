namespace Poplark.Look;

/// <summary>White with an outline on colour; brown and plain on cream.</summary>
public static class TextStyles
{
    private const string Black = "Nunito_900Black";
    private const string Bold = "Nunito_700Bold";

    public static readonly TextStyle Heading = new(Black, 34, Palette.Ink);
    public static readonly TextStyle Strong = new(Black, 28, Palette.Ink);
    public static readonly TextStyle Body = new(Bold, 29, Palette.Ink);
    public static readonly TextStyle Note = new(Bold, 25, Palette.SoftInk);

    /// <summary>For scenery and the dark cover.</summary>
    public static readonly TextStyle Bright = new(Black, 34, Color.White) { Outline = Palette.Night };

    /// <summary>For scores, prizes and praise.</summary>
    public static readonly TextStyle Gold = new(Black, 44, Palette.Sunshine) { ColorBelow = Tone.Gold.Main(), Outline = Palette.Night };

    public static TextStyle On(Tone tone, float size) => new(Black, size, Color.White) { Outline = tone.Dark() };
}
