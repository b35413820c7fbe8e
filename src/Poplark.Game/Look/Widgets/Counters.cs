namespace Poplark.Look;

/// <summary>Numbers that the player keeps an eye on.</summary>
public static class Counters
{
    /// <summary>A cream pill with a picture named "Icon" and a label named "Amount"; with an action it is a button with a plus.</summary>
    public static Node Of(string icon, float width = 170, Action? onPlus = null)
    {
        float right = onPlus is null ? 14 : 40;
        var pill = Panels.Pill(width).Containing(
            Texts.Line(Phrase.Empty, TextStyles.Strong, width - 44 - right).Named("Amount").At((44 - right) / 2, 2),
            Picture.Of(icon, 68).Named("Icon").Pinned(Anchor.Left, 10, 2),
            onPlus is null ? null : Picture.Of(Tone.Go.ArtIn("rounds"), 46).Named("Plus").Pinned(Anchor.Right, -18, 1)
                .Containing(Picture.Of("icons/plus", 28).At(0, 2)));
        return onPlus is null ? pill : Buttons.Of(pill, onPlus);
    }

    /// <summary>A dark lozenge with a clock and a label for the time that is left.</summary>
    public static Node Time(float width = 190) =>
        Panels.Tag(width, 44).Named("Time").Containing(
            Texts.Line(Phrase.Empty, TextStyles.Bright.Sized(26), width - 56).At(14, 0),
            Picture.Of("icons/clock", 52).Pinned(Anchor.Left, 12, 1));
}
