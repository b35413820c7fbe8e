/*
 * Builds the consent dialog around a new GDPRPopup, whose handlers the agree and deny buttons
 * call; the title gets no close handler, so it offers no third answer.
 */
namespace Poplark.Meta;

public sealed partial class GDPRPopup
{
    public static Node Create()
    {
        var popup = new GDPRPopup();
        var dialog = Dialog.Titled("consent_title") with { Tone = Tone.Teal, Crest = Cat.Create("wave", realTime: true).At(0, 42) };
        return dialog.Containing(
            Texts.Paragraph("consent_body"),
            Texts.Note("consent_note"),
            Buttons.Go("consent_agree", popup.OnClickAgree, 420).Named("Agree"),
            Buttons.Text("consent_deny", Tone.Teal, popup.OnClickDeny, 420).Named("Deny")).Named(nameof(GDPRPopup)).With(popup);
    }
}
