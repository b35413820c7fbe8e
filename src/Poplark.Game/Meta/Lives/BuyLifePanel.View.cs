/*
 * Builds the dialog that offers lives, two ways for gems and one for an ad, and ties each button
 * to the panel's handler. The prices are read once, as the buttons are made, so they must be set
 * when the panel is constructed. The ad button is kept in adsBtn for Start to enable or disable.
 */
namespace Poplark.Meta;

public sealed partial class BuyLifePanel
{
    // As wide as the text above them: the unlimited offer's caption shares its button with a price.
    private const float ButtonWidth = Dialog.InnerWidth;

    private static Node Create(BuyLifePanel panel) =>
        (Dialog.Titled("buy_life_title", panel.OnClickClose) with { Crest = Cat.Create("sad", realTime: true).At(0, 24) })
        .Containing(
            Picture.Space(Dialog.InnerWidth, 190).Containing(
                Effects.Glow(300, realTime: true),
                Picture.Of("items/life", 170).Named("Heart").Beating(1.06f, 1.4f)),
            Texts.Paragraph("buy_life_body", TextStyles.Body),
            Buttons.Price("buy_life_refill", panel.refillCost, panel.OnClickBuyLife, ButtonWidth).Named("Refill"),
            Buttons.Price("buy_life_unlimited", panel.unlimitedLifeCost, panel.OnClickBuyInfintiteLife, ButtonWidth, tone: Tone.Teal)
                .Named("Unlimited"),
            panel.adsBtn = Buttons.Ad("buy_life_free", panel.OnClickWatchAds, ButtonWidth).Named("FreeLife"))
        .Named(nameof(BuyLifePanel)).With(panel);
}
