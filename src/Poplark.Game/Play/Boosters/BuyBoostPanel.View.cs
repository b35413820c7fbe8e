/*
 * Lays out the purchase dialog and keeps the labels and nodes that the other half fills in. The
 * title and description start empty, and Start gives them their text.
 */
namespace Poplark.Play;

public sealed partial class BuyBoostPanel
{
    private Label tittle = null!, description = null!, price = null!, gemText = null!;
    private Node watchAdsBtn = null!, showcase = null!;

    /// <summary>
    /// Takes a finished panel, because the price, icon and button handlers are read from it while
    /// the dialog is built.
    /// </summary>
    private static Node Build(BuyBoostPanel panel)
    {
        var gems = Counters.Of("items/gem", 180).Named("Gems");
        panel.gemText = gems["Amount"].Get<Label>();
        var buy = Buttons.Price("boost_buy", panel.boostPrice, panel.OnClickBuyBoost, width: 400).Named("Buy");
        panel.price = buy["Price"].Get<Label>();
        var dialog = Dialog.Titled(Phrase.Empty, panel.OnClickClose).Containing(
            gems,
            panel.showcase = Picture.Space(Dialog.InnerWidth, BoostHowTo.Height).Named("Showcase").Containing(
                Effects.Glow(300), Picture.Of(panel.boostId.Icon(), 170).Named("Icon").Bobbing()),
            Texts.Paragraph(Phrase.Empty, TextStyles.Body).Named("Description"),
            buy,
            panel.watchAdsBtn = Buttons.Ad("boost_free", panel.OnClickWatchAdsClaimBoost, width: 400).Named("WatchAd"));
        panel.tittle = dialog["Title"].Get<Label>();
        panel.description = dialog["Description"].Get<Label>();
        // Grant sends this message after a sale, so the gem count here follows the purchase.
        return dialog.Named(nameof(BuyBoostPanel)).With(panel).On(QovMessageType.OnDataChange, panel.ShowGems);
    }
}
