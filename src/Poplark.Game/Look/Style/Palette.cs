namespace Poplark.Look;

/// <summary>Green goes forward, teal is neutral, gold is a reward, berry closes or warns, stone is out of reach.</summary>
public enum Tone { Go, Teal, Gold, Berry, Plum, Stone, Wood }

public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x6B3A22);
    public static readonly Color SoftInk = Color.Hex(0x93602F);
    public static readonly Color Cream = Color.Hex(0xFFF8E6);
    public static readonly Color Night = Color.Hex(0x3A2148);
    public static readonly Color Sunshine = Color.Hex(0xFFF3A6);
    public static readonly Color Cover = Color.Hex(0x1E1438).WithAlpha(0.74f);

    /// <summary>The tone's own colour.</summary>
    public static Color Main(this Tone tone) => Color.Hex(tone switch
    {
        Tone.Go => 0x3FAE2A,
        Tone.Teal => 0x1C93A6,
        Tone.Gold => 0xFFAE1F,
        Tone.Berry => 0xD9344F,
        Tone.Plum => 0x7540AE,
        Tone.Stone => 0xA29BB6,
        _ => 0x96562A,
    });

    /// <summary>The darker hue of the tone's outlines and lips.</summary>
    public static Color Dark(this Tone tone) => Color.Hex(tone switch
    {
        Tone.Go => 0x23731F,
        Tone.Teal => 0x0F5C73,
        Tone.Gold => 0xB4620C,
        Tone.Berry => 0x8E1B34,
        Tone.Plum => 0x47207A,
        Tone.Stone => 0x6A6380,
        _ => 0x5E3217,
    });

    /// <summary>The tone's picture in one of the kit's sheets: "buttons", "rounds", "ribbons" or "fills".</summary>
    public static string ArtIn(this Tone tone, string sheet) => $"kit/{sheet}#{tone.ToString().ToLowerInvariant()}";
}
