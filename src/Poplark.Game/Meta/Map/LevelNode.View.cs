/*
 * Builds a level's round button for the map: a disc with its number, a hidden hard mark and a row
 * of stars. Create keeps these parts in the component's fields, so they can be changed later
 * without searching the tree.
 */
using Poplark.Board;

namespace Poplark.Meta;

public sealed partial class LevelNode
{
    public const float Size = 84;
    private const float StarSize = 34, StarSpread = 30, StarLift = 9;

    public static Node Create()
    {
        var node = new LevelNode();
        var face = Picture.Space(Size, Size).Containing(
            Picture.Of(Tone.Stone.ArtIn("rounds"), Size).Named("Disc").As<Image>(out node.disc).Containing(
                Texts.Line(Phrase.Empty, TextStyles.On(Tone.Teal, 36), Size - 14).Named("Number").At(0, 3).As<Label>(out node.levelText)),
            Picture.Of("icons/hard", 34).Named("Hard").Pinned(Anchor.TopRight, -4, -4).As(out node.hardMark).Hidden());
        node.stars = [.. Enumerable.Range(0, XMLLevel.StarCount).Select(Star)];
        face.Containing(node.stars);
        return Buttons.Of(face, node.OnClick).Named("LevelNode").With(node);
    }

    /// <summary>The three stars sit on a smile below the disc, the middle one lowest.</summary>
    private static Node Star(int i)
    {
        // Runs -1, 0, 1 from left to right. The outer stars stand 30 to each side at height -1,
        // tilted by 14 either way; the middle one is upright at -9.
        float side = i - 1;
        return Picture.Of("items/star_empty", StarSize).Named("Star").Pinned(Anchor.Bottom, side * StarSpread, -StarLift + (MathF.Abs(side) * 8))
            .Turned(-side * 14)
            .Containing(Picture.Of("items/star", StarSize).Named("Filled").Filling());
    }
}
