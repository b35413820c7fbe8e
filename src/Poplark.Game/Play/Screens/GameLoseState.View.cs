/*
 * Builds the node tree of the lose screen and hands the running half of the class the references
 * it changes later. Build makes the state object first, because the buttons bind to its handlers
 * and the boost icons come from its boostIds. Goal texts start empty and both button regions are
 * put in the tree; OnEnable fills the texts and leaves one region active.
 */
namespace Poplark.Play;

public sealed partial class GameLoseState
{
    /// <summary>
    /// OnEnable sets these two regions to opposite states, so a player sees one retry layout or the
    /// other.
    /// </summary>
    private Node screen = null!, freeBoostRegion = null!, noFreeBoostRegion = null!;
    private Label textTarget = null!, textTargetAmount = null!;
    private Image imageTarget = null!;
    private SpineGraphicAnimationController grandMotherAnim = null!;

    /// <summary>The state node, for the level's state machine.</summary>
    public static Node Build()
    {
        var lose = new GameLoseState();
        var granny = Grandma.Create("sad");
        lose.grandMotherAnim = granny.Get<SpineGraphicAnimationController>();
        var target = Panels.Inset(Dialog.InnerWidth, 0).Named("Target").Stacking(4, 14,
            Stack.Row(12, Picture.Of("bubbles/normal_red", 64).Named("Icon"), Texts.Snug(Phrase.Empty, TextStyles.Strong.Sized(40)).Named("Amount")),
            Texts.Line(Phrase.Empty, TextStyles.Note, Dialog.InnerWidth - 40).Named("Goal"));
        (lose.imageTarget, lose.textTargetAmount, lose.textTarget) =
            (target["Icon"].Get<Image>(), target["Amount"].Get<Label>(), target["Goal"].Get<Label>());
        // The row shows the whole of boostIds, while OnEarnReward draws from the unlocked ones
        // among them.
        var boosts = Stack.Row(14, lose.boostIds.Select(boost => Picture.Of(boost.Icon(), 84)));
        lose.screen = (Dialog.Titled("lose_title", lose.OnClickClose) with { Crest = granny.At(0, 10) }).Containing(
            Texts.Paragraph("lose_text", TextStyles.Body),
            target,
            lose.freeBoostRegion = Stack.Column(14,
                Panels.Inset(Dialog.InnerWidth, 0).Stacking(8, 14, Texts.Line("lose_free_boost", TextStyles.Strong), boosts),
                Buttons.Ad("lose_retry_boost", lose.OnClickRetryWithBoost, width: 460).Named("RetryWithBoost"),
                Buttons.Text("lose_retry", Tone.Teal, lose.OnClickRetry, 420, Buttons.SmallHeight).Named("Retry")).Named("FreeBoost"),
            lose.noFreeBoostRegion = Buttons.Go("lose_retry", lose.OnClickRetry, width: 420).Named("Retry"));
        // The state sits on the outer node and the dialog on a canvas below it, so hiding screen
        // leaves the state's own routine running.
        return new Node("GameLoseState").With(lose).Containing(Canvas.Create("LoseScreen", Depth.Screen).Containing(lose.screen));
    }
}
