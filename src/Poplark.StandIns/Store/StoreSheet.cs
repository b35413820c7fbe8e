/*
 * Shows a product with its price while the game stands still, and passes the player's choice to
 * the caller's call-back. Show builds and presents the sheet; both buttons, the close control and
 * the back key end in Answer, which leaves the screen before it reports.
 */
using Poplark.Look;
using Poplark.Platform;

namespace Poplark.StandIns;

/// <summary>What the store's purchase sheet looks like here. It says plainly that no money is taken.</summary>
internal sealed class StoreSheet(Action<bool> onAnswer) : OutsideScreen
{
    public static void Show(Product product, string price, Action<bool> onAnswer) => new StoreSheet(onAnswer).Build(product, price);

    public override void OnClickClose() => Answer(false);

    /// <summary>
    /// Leave runs the call-back for the first answer only, so a second tap cannot buy twice.
    /// </summary>
    private void Answer(bool confirmed) => Leave(() => onAnswer(confirmed));

    private void Build(Product product, string price)
    {
        var sheet = (Dialog.Titled("store_title", OnClickClose) with { Tone = Tone.Teal }).Containing(
            Panels.Inset(Dialog.InnerWidth, 200).Containing(
                Picture.Of(product.art, 150).Pinned(Anchor.Left, 100, 0),
                Stack.Column(6,
                    Texts.Line(product.nameKey, TextStyles.Heading, 280),
                    Texts.Line(Phrase.Raw(price), TextStyles.Gold, 280)).At(90, 0)),
            Texts.Paragraph("store_stand_in_note", TextStyles.Note),
            Buttons.Go("store_confirm", () => Answer(true)).Named("Confirm"),
            Buttons.Text("store_cancel", Tone.Berry, () => Answer(false), height: Buttons.SmallHeight).Named("Cancel").OnBackKey());
        Present(sheet.Named(nameof(StoreSheet)));
    }
}
