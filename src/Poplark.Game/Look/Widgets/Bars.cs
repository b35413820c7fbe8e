namespace Poplark.Look;

public static class Bars
{
    private const float Rim = 4;

    /// <summary>A progress bar with its <see cref="Slider"/>, and a label named "Text" for a count such as "3/10".</summary>
    public static Node Progress(float width, float height = 36, Tone tone = Tone.Go)
    {
        var fill = Picture.Stretched(tone.ArtIn("fills")).Named("Fill").Filling();
        return Track(width, height, fill).With(new Slider(fill) { LeastFill = (height - (2 * Rim)) / width });
    }

    /// <summary>
    /// A progress bar whose fill keeps its full length and is uncovered from the left by a <see cref="MaskProgress"/>,
    /// so that the fill's highlight and shading stand still as the bar grows. A label named "Text" holds the count.
    /// </summary>
    public static Node Masked(float width, float height = 36, Tone tone = Tone.Go)
    {
        var fill = Picture.Stretched(tone.ArtIn("fills"), width - (2 * Rim), height - (2 * Rim)).Named("Fill");
        return Track(width, height, MaskProgress.Around(fill, cornerRadius: fill.Height / 2));
    }

    private static Node Track(float width, float height, Node fill) =>
        Picture.Stretched("kit/panels#track", width, height).Named("Bar")
            .Containing(
                new Node("Track").Filling(Rim, Rim - 1, Rim, Rim + 1).Containing(fill),
                Texts.Line(Phrase.Empty, TextStyles.Bright.Sized(MathF.Max(22, height * 0.6f)), width - height).At(0, 1));
}
