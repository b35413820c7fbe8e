namespace Poplark.Look;

public static class Badges
{
    /// <summary>A beating mark for the corner of something that wants a look.</summary>
    public static Node Alert() =>
        Picture.Of("kit/panels#badge", 40).Named("Badge").Floating().Pinned(Anchor.TopRight, -10, -10)
            .Containing(Picture.Of("icons/alert", 26).At(0, 1))
            .Beating();

    /// <summary>The berry round with an exclamation mark that heads a message which warns.</summary>
    public static Node Warning(float size) =>
        Picture.Of(Tone.Berry.ArtIn("rounds"), size).Named("Warning").Containing(Picture.Of("icons/alert", size * 0.6f).At(0, size * 0.035f));

    /// <summary>A number for the corner of something.</summary>
    public static Node Count(int count = 0) =>
        Picture.Stretched("kit/panels#badge").Named("Badge").Floating().Pinned(Anchor.BottomRight, -10, 12)
            .Containing(Texts.Snug(Phrase.Raw(count), TextStyles.On(Tone.Berry, 23)))
            .With(new Stack(isRow: true, 0) { LeastSize = new Vector2(42), Padding = new Vector4(11, 0, 11, 1) });

    /// <summary>A slanted word such as "Best value" for the corner of an offer.</summary>
    public static Node Sticker(Phrase text, Tone tone = Tone.Berry, float width = 170) =>
        Picture.Stretched(tone.ArtIn("buttons"), width, 50).Named("Sticker").Floating().Turned(8)
            .Containing(Texts.Line(text, TextStyles.On(tone, 24), width - 24).At(0, 3));
}
