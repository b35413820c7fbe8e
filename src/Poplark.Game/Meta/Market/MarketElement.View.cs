/*
 * Builds the card for one market offer and holds the table the offers come from.
 * MarketTable.Shipped yields the MarketOffer entries, and Create turns one into a node with a
 * MarketElement on it, filling the private label and button fields its logic uses. The price and
 * the number left are written later by InitElement.
 */
namespace Poplark.Meta;

public sealed partial class MarketElement
{
    public const float Width = 180, Height = 250;

    public static Node Create(MarketOffer offer)
    {
        // An empty price list becomes a single step of 0, so GetCurrentPrice has an entry to index
        // and the offer can be bought once. Id ends up in the preference keys: a quantity of 3
        // appends x3, so changing the format loses saved purchases.
        var element = new MarketElement
        {
            payout = offer.payout,
            priceSteps = offer.priceSteps.Length > 0 ? offer.priceSteps : [0],
            Id = offer.payout.quantity == 1 ? offer.payout.subtype : $"{offer.payout.subtype}x{offer.payout.quantity}",
        };
        var card = Panels.Card(Width, Height).Named("Card").Containing(
            Picture.Of(offer.payout.Icon(), 96).Named("Icon").Pinned(Anchor.Top, 0, -62),
            Texts.Line(Phrase.Raw(offer.payout.AmountText()), TextStyles.Strong, Width - 30).Named("Amount").Pinned(Anchor.Top, 0, -124),
            Texts.Line(Phrase.Empty, TextStyles.Note.Sized(22), Width - 24).Named("Left").Pinned(Anchor.Top, 0, -156)
                .As<Label>(out element.remainItem));
        var buy = Buttons.Price(null, 0, element.OnClick, Width - 30, 70).Named("Buy").Pinned(Anchor.Bottom, 0, 44);
        element.boosterPrice = buy.FindNode("Price")!.Get<Label>();
        element.buyBtn = buy.Get<Button>();
        // The buy button is a sibling of the card, so the fading InitElement applies to the card
        // leaves the button alone.
        return new Node("MarketElement " + element.Id).Sized(Width, Height).With(element).Containing(
            card.Filling(),
            buy,
            Picture.Of(Tone.Go.ArtIn("rounds"), 80).Named("Bought").Pinned(Anchor.Center, 0, 30).As(out element.bought).Hidden()
                .Containing(Picture.Of("icons/tick", 50).At(0, 3)));
    }
}

/// <summary>A market entry of the shipped table.</summary>
public sealed class MarketOffer
{
    public PayoutDefinition payout = new();
    public int[] priceSteps = [];
}

public sealed class MarketTable
{
    public List<MarketOffer> offers = [];

    public static MarketTable Shipped => Content.Current.Cached("market", static (_, _) => ShippedData.Read<MarketTable>("market"));
}
