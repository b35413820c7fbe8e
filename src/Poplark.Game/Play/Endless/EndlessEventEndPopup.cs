/*
 * Builds the closing notice of the event from the player's saved rank and high score. Both are
 * read once, in Create, so the popup must be made before ResetEndlessData puts them back to their
 * starting values. The dialog's close handler and the Ok button both lead to OnClickClose.
 */
namespace Poplark.Play;

/// <summary>Tells the player that the endless event is over, with how far they got, and that the next one starts soon.</summary>
public sealed class EndlessEventEndPopup : Popup
{
    public static Node Create()
    {
        // The popup object comes first because the buttons need its handler; it joins the finished
        // dialog's node at the end.
        var popup = new EndlessEventEndPopup();
        var record = DataController.Instance.Player.EndlessData;
        var dialog = Dialog.Titled("endless_event_end_title", popup.OnClickClose) with { Crest = Cat.Create("sleep", realTime: true).At(0, 40) };
        return dialog.Containing(
                Panels.Inset(Dialog.InnerWidth, 200).Named("Best").Containing(
                    RaceAvatars.Portrait(RaceAvatars.PlayerArt(), 130, Tone.Gold, record.EndlessPosition).At(-140, 10),
                    Stack.Column(6,
                        Texts.Line("endless_event_end_best", TextStyles.Note, 260),
                        Texts.Line(Phrase.Raw(RaceScores.Full(record.EndlessHighScore)), TextStyles.Gold.Sized(46), 260).Named("Score"))
                        .At(90, 0)),
                Texts.Paragraph("endless_event_end_des"),
                Buttons.Go("endless_event_end_ok", popup.OnClickClose, width: 320).Named("Ok"))
            .Named(nameof(EndlessEventEndPopup)).With(popup);
    }
}
