/*
 * Lays out the level popup and hands its changing parts to the popup's fields. Most texts start
 * empty: OnEnable calls Fill, whose LevelPopupBuilder writes the level's data into them, so Build
 * must have finished by then. The builder also finds some nodes by name, such as "Filled" in each
 * star, so renaming one here breaks the filling.
 */
using Poplark.Board;

namespace Poplark.Meta;

public partial class LevelPopup
{
    private const float StarSize = 110, GoalIconSize = 78, BoostGap = 22;

    // Room for "very hard" in the longest language, at the tag's full size.
    private const float DifficultyWidth = 210;

    protected internal Node[] stars = [];
    protected internal Label textLevel = null!, textDifficulty = null!, textTarget = null!, textTargetAmount = null!;
    protected internal Image imageTarget = null!;
    /// <summary>
    /// Shown by the builder only while the player's current level is 1.
    /// </summary>
    protected internal Node handTutorial = null!;

    protected static Node Build(LevelPopup popup)
    {
        // Order matters: the builder fills the stars whose index is below the rating, so a rating
        // of 2 lights the left and middle ones. The sides −1, 0 and 1 give offsets of −120, 0 and
        // 120.
        popup.stars = [Star(-1), Star(0), Star(1)];
        var dialog = Dialog.Titled(Phrase.Empty, popup.OnClickClose) with { Gap = 20 };
        // The difficulty label must stay a direct child of its tag, because the builder hides the
        // label's parent on levels of difficulty 0. The goal icon keeps its first picture in
        // endless mode, where the builder leaves it alone.
        var body = dialog.Containing(
            Picture.Space(Dialog.InnerWidth, StarSize + 10).Named("Stars").Containing(popup.stars),
            Panels.Inset(Dialog.InnerWidth, 130).Named("Goal").Containing(
                Picture.Of("bubbles/normal_red", GoalIconSize).Named("GoalIcon").Pinned(Anchor.Left, 70, 0).As<Image>(out popup.imageTarget),
                Stack.Column(2,
                        Texts.Line(Phrase.Empty, TextStyles.Heading, 330).Named("Target").As<Label>(out popup.textTarget),
                        Texts.Line(Phrase.Empty, TextStyles.Note, 330).Named("Amount").As<Label>(out popup.textTargetAmount))
                    .At(56, 0),
                Panels.Tag(DifficultyWidth, 38).Named("Difficulty").Floating().Docked(Anchor.TopRight, -14, 19).Containing(
                    Texts.Line(Phrase.Empty, TextStyles.Bright.Sized(24), DifficultyWidth - 14).As<Label>(out popup.textDifficulty))),
            Texts.Line("level_popup_boosts", TextStyles.Note with { Size = 27 }, Dialog.InnerWidth),
            Stack.Row(BoostGap,
                BoostElement.Create(CollectibleType.Extra_Swap),
                BoostElement.Create(CollectibleType.Double_Point),
                BoostElement.Create(CollectibleType.Gather)).Named("Boosts"),
            Buttons.Go("level_popup_play", popup.OnClickPlay, width: 360).Named("PlayLevel").Containing(
                TutorialHand.Create(realTime: true).Floating().Pinned(Anchor.Right, -20, -30).As(out popup.handTutorial).Hidden()));
        // The dialog makes the title itself, so its label is fetched by name afterwards; the
        // builder writes the level number into it outside endless mode.
        var ribbonTitle = body.FindNode("Title")!;
        popup.textLevel = ribbonTitle.Get<Label>();
        return body.Named(nameof(LevelPopup)).With(popup);
    }

    /// <summary>The middle star stands higher and larger, as on the win screen.</summary>
    private static Node Star(int side) =>
        Picture.Of("items/star_empty", side == 0 ? StarSize : StarSize * 0.82f).Named("Star")
            .Pinned(Anchor.Center, side * 120, side == 0 ? 8 : -12).Turned(-side * 12)
            .Containing(Picture.Of("items/star", side == 0 ? StarSize : StarSize * 0.82f).Named("Filled").Filling());
}
