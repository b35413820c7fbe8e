/*
 * Builds the node tree of a teaching popup and hands the controller the parts it drives later.
 * Build creates Grandma, the lesson's picture and the hidden hand, stacks them in a titled dialog,
 * and attaches the controller last. The animation controller, label and hand are stored before
 * that, because OnEnable, Start and OnClickClose in the other half of the class use them.
 */
namespace Poplark.Play;

public sealed partial class TutorialPanelController
{
    private SpineGraphicAnimationController spineTutorial = null!;
    private Label description = null!;
    private Node? handTutorial;

    private static Node Build(TutorialPanelController panel)
    {
        var granny = Grandma.Create("talk", realTime: true);
        panel.spineTutorial = granny.Get<SpineGraphicAnimationController>();
        var picture = Picture.Of(panel.entry.Art, 170).Named("Subject").Bobbing();
        // The swap lesson's picture stands for the cannon: tapping it swaps, as a tap on the cannon does.
        if (panel.entry == TutorialCatalog.Swap)
            picture.With(new FTUECannonRotatte()).Get<Image>().IsHitTarget = true;
        // Null for a lesson other than the swap, which leaves that dialog with only its OK button.
        var doIt = panel.entry == TutorialCatalog.Swap
            ? Buttons.Text("tutorial_try_swap", Tone.Teal, SwitchBubbleTutorial.OnClick, 380, Buttons.SmallHeight, "icons/swap").Named("TrySwap")
            : null;
        var dialog = (Dialog.Titled($"{panel.tutorialId}_tutorial_title") with { Tone = Tone.Teal, Crest = granny.At(0, 10) }).Containing(
            new Node("Picture").Sized(Dialog.InnerWidth, 200).Containing(Effects.Glow(300), picture,
                panel.handTutorial = TutorialHand.Create().At(80, 0).Hidden()),
            Texts.Paragraph(Phrase.Empty, TextStyles.Body).Named("Description").As(out var text),
            doIt,
            Buttons.Go("tutorial_ok", panel.OnClickClose, width: 380).Named("Ok").OnBackKey());
        // The paragraph starts empty; OnEnable fills it through this label.
        panel.description = text.Get<Label>();
        return dialog.Named(nameof(TutorialPanelController)).With(panel);
    }
}
