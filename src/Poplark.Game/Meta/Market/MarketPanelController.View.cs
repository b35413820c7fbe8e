/*
 * Assembles the market dialog: gem counter, countdown, grid of offers and the two refresh buttons.
 * Create stores the labels and the ad button in the controller's fields, which its Start then
 * relies on.
 */
namespace Poplark.Meta;

public sealed partial class MarketPanelController
{
    private const float Gap = 14;

    public static Node Create()
    {
        var panel = new MarketPanelController();
        // Each catalogue offer gets a card, in table order, because the draw refers to offers by
        // position here; InitElement hides those not drawn.
        panel.marketElements = [.. MarketTable.Shipped.offers.Select(offer => MarketElement.Create(offer).Get<MarketElement>())];
        var grid = new Node("Offers").Containing(panel.marketElements.Select(element => element.Node))
            .With(new Grid(columns: 3, new Vector2(Gap)));
        // Three cards of 180 and two gaps of 14 make a content width of 568.
        var dialog = (Dialog.Titled("market_title", panel.OnClickClose) with { Tone = Tone.Gold, ContentWidth = 3 * MarketElement.Width + 2 * Gap, Gap = 16 })
            .Containing(
                Stack.Row(20,
                    Counters.Of("items/gem", 190).Named("Gems").As<Label>(out panel.gemAmountText),
                    Counters.Time(230).Named("NextDay").As<Label>(out panel.countDownNextDay)),
                grid,
                Stack.Row(16,
                    Buttons.Price("market_refresh", RefreshCost, panel.OnClickRefresh, 280, Buttons.SmallHeight, Tone.Teal).Named("Refresh"),
                    Buttons.Ad("market_refresh_ad", panel.OnClickAdsRefresh, 250, Buttons.SmallHeight).Named("RefreshAd")
                        .As(out panel.watchAdsBtn)));
        return dialog.Named(nameof(MarketPanelController)).With(panel).With(new BannerCover())
            .On(QovMessageType.OnDataChange, panel.WriteGems);
    }
}
