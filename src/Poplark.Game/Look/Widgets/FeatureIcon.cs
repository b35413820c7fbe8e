namespace Poplark.Look;

/// <summary>The way into a feature from the edge of the map.</summary>
public static class FeatureIcon
{
    public const float Width = 116, Height = 124;

    /// <summary>A button with a picture named "Icon", a label named "Caption" for a name or a time, and a hidden "Badge".</summary>
    public static Node Of(string art, Phrase caption, Action? onClick) => Buttons.Of(
        Picture.Space(Width, Height).Containing(
            Picture.Of(art, 104).Named("Icon").At(0, 12),
            Panels.Tag(Width + 4, 34).Named("Tag").Pinned(Anchor.Bottom, 0, 16).Containing(
                Texts.Line(caption, TextStyles.Bright.Sized(22) with { LeastSize = 16 }, Width - 10).Named("Caption")),
            Badges.Alert().At(-16, -14).Hidden()),
        onClick);
}
