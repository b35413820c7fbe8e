/*
 * Builds a popup with the chapter's picture, its name and a short text, whose title bar, button
 * and back key all end in the same OnClickClose.
 */
namespace Poplark.Meta;

/// <summary>Greets the player on arriving in the second chapter, and shows where the chapter list is.</summary>
public sealed class ChapterIntro : Popup
{
    public static Node Create(ChapterElementData chapter)
    {
        // Made before the dialog, whose handlers call it, and attached last so that the finished
        // node carries its own popup.
        var intro = new ChapterIntro();
        return (Dialog.Titled("chapter_intro_title", intro.OnClickClose) with { Tone = Tone.Go, Crest = Cat.Create("cheer", realTime: true).At(0, 30) })
            .Containing(
                new Node("Card").Sized(Dialog.InnerWidth, 232).With(new Mask { CornerRadius = 28 }).Containing(Picture.Of(chapter.card, 232)),
                Texts.Line(chapter.nameKey, TextStyles.Heading, Dialog.InnerWidth),
                Texts.Paragraph("chapter_intro_body", TextStyles.Body),
                Buttons.Go("chapter_intro_go", intro.OnClickClose).Named("Go").OnBackKey())
            .Named(nameof(ChapterIntro)).With(intro);
    }
}
