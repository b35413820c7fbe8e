namespace Poplark.Look;

/// <summary>Surfaces to put things on.</summary>
public static class Panels
{
    /// <summary>A hollow in a cream panel.</summary>
    public static Node Inset(float width, float height) => Of("inset", width, height);

    /// <summary>A raised card: plain, or <see cref="Tone.Gold"/> for the best and <see cref="Tone.Go"/> for the player's own.</summary>
    public static Node Card(float width, float height, Tone? tone = null) => Picture.Stretched(CardArt(tone), width, height);

    public static string CardArt(Tone? tone) => tone switch
    {
        Tone.Gold => "kit/panels#card_gold",
        Tone.Go => "kit/panels#card_green",
        _ => "kit/panels#card",
    };

    /// <summary>The wooden frame with a cream face that dialogs are made of.</summary>
    public static Node Framed(float width, float height) => Of("dialog", width, height);

    public static Node Wood(float width, float height) => Of("wood", width, height);

    public static Node Night(float width, float height) => Of("night", width, height);

    public static Node Pill(float width, float height = 54) => Of("pill", width, height);

    /// <summary>A small dark lozenge for a time or a caption.</summary>
    public static Node Tag(float width, float height = 36) => Of("tag", width, height);

    /// <summary>A speech bubble whose tail points down, this far right of its middle.</summary>
    public static Node Speech(float width, float height, float tailX = 0) =>
        Of("speech", width, height).Containing(Picture.Of("kit/panels#speech_tail").Named("Tail").Pinned(Anchor.Bottom, tailX, -1));

    public static Node Ribbon(Phrase title, float width = 520, Tone tone = Tone.Berry) =>
        Picture.Stretched(tone.ArtIn("ribbons"), width, 118).Named("Ribbon").Containing(
            Texts.Line(title, TextStyles.On(tone, 50), width - 140).Named("Title").At(0, 11));

    /// <summary>Darkens the whole screen and keeps the pointer from what is behind.</summary>
    public static Node Cover() => new Node("Cover").Filling(-2).With(new Image { Color = Palette.Cover, IsHitTarget = true });

    /// <summary>Makes a surface a column that grows to hold what it is given.</summary>
    public static Node Stacking(this Node surface, float gap, float padding, params IEnumerable<Node?> children) =>
        surface.Containing(children).With(new Stack(isRow: false, gap) { Padding = new Vector4(padding), LeastSize = surface.Size });

    private static Node Of(string part, float width, float height) => Picture.Stretched($"kit/panels#{part}", width, height);
}
