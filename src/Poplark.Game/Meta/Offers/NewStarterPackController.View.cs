namespace Poplark.Meta;

public sealed partial class NewStarterPackController
{
    /// <summary>Opens the offer over the screen, outside the popup queue.</summary>
    public static Node Spawn() => Open(Create());

    /// <summary>The offer as a popup that can wait its turn in a popup queue.</summary>
    public static Node Create()
    {
        var popup = new NewStarterPackController();
        var catalogue = Catalogue.Shipped;
        return (Dialog.Titled("starter_title", popup.OnClickClose) with { Tone = Tone.Gold, Crest = Cat.Create("cheer", realTime: true).At(0, 30) })
            .Containing(
                Picture.Space(Dialog.InnerWidth, 170).Containing(Effects.Glow(320), Picture.Of("features/starter_pack", 160).Bobbing()),
                Texts.Paragraph("starter_body", TextStyles.Body),
                PackController.Create(catalogue[FIRST_STARTER_PACK_ID]!, Tone.Gold).As(out popup.starterPack1).Hidden(),
                PackController.Create(catalogue[SECOND_STARTER_PACK_ID]!, Tone.Gold).As(out popup.starterPack2).Hidden(),
                Counters.Time(230).Named("Time").As<Label>(out popup.countDownText))
            .Named(nameof(NewStarterPackController)).With(popup)
            .On(QovMessageType.OnCompletePurchasePack, popup.OnPurchase);
    }
}
