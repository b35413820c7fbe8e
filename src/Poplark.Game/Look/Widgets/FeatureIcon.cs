namespace Poplark.Look;

/// <summary>The way into a feature from the edge of the map.</summary>
public static class FeatureIcon
{
    public const float Width = 116, Height = 124;

    // The picture stands on its caption and stays inside the icon's bounds, so a column of icons never lays one
    // icon's art over the caption of the one above it.
    private const float PictureSize = 96, TagHeight = 32;

    /// <summary>A button with a picture named "Icon", a label named "Caption" for a name or a time, and a hidden "Badge".</summary>
    public static Node Of(string art, Phrase caption, Action? onClick) => Buttons.Of(
        Picture.Space(Width, Height).Containing(
            Picture.Of(art, PictureSize).Named("Icon").At(0, (Height - PictureSize) / 2),
            Panels.Tag(Width + 4, TagHeight).Named("Tag").Pinned(Anchor.Bottom, 0, TagHeight / 2).Containing(
                Texts.Line(caption, TextStyles.Bright.Sized(22) with { LeastSize = 16 }, Width - 10).Named("Caption")),
            Badges.Alert().At(-14, -18).Hidden()),
        onClick);
}
