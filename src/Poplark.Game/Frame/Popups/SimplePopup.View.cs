/*
 * Builds the message box's node tree and fills the fields that showing and hiding work on. Build
 * sets cover, content, errorMark, the label and the three buttons while the tree is put together,
 * then attaches the popup to the root. Cover and content start hidden, so nothing is seen until
 * ShowUp activates them.
 */
namespace Poplark.Frame;

public partial class SimplePopup
{
    private const float ButtonWidth = 220, ButtonHeight = 88;

    /// <summary>A hidden message box that fills its parent.</summary>
    public static Node Create() => new SimplePopup().Build();

    /// <summary>The box with this popup on it; a subclass may put more between the message and the buttons.</summary>
    protected Node Build(params IEnumerable<Node> body) => new Node(GetType().Name).Filling().Containing(
        Panels.Cover().Hidden().As(out cover),
        content = Panels.Framed(Dialog.InnerWidth + 120, 0).Named("Content").Hidden().Stacking(26, 60,
        [
            errorMark = Badges.Warning(88).Named("Error"),
            Texts.Paragraph(Phrase.Empty).Named("Message").As<Label>(out txtContent),
            .. body,
            Stack.Row(24,
                Choice("simple_no", Tone.Berry, OnNoButton).Named("No").As<UIButtonSimple>(out btnNo),
                Choice("simple_yes", Tone.Go, OnYesButton).Named("Yes").As<UIButtonSimple>(out btnYes),
                Choice("simple_ok", Tone.Go, null).Named("OK").As<UIButtonSimple>(out btnOK)),
        ])).With(this);

    /// <summary>
    /// OK passes no onPress because ShowUp attaches Hide to it. The caption may take 180 of the 220
    /// units of width.
    /// </summary>
    private static Node Choice(Phrase caption, Tone tone, Action? onPress) =>
        Picture.Space(ButtonWidth, ButtonHeight).With(new HitArea())
            .Containing(Picture.Stretched(tone.ArtIn("buttons"), ButtonWidth, ButtonHeight).As(out Image face)
                .Containing(Texts.Line(caption, TextStyles.On(tone, 38), ButtonWidth - 40).At(0, 5)))
            .With(new UIButtonSimple { avatar = face, onPress = onPress, onFingerDown = () => SoundController.Play("sfx/click") });
}
