using System.Globalization;

namespace Poplark.Meta;

public sealed partial class PackController
{
    public const float CardWidth = 590, CardHeight = 150;
    private const float ArtSize = 118, MostShown = 3;

    // What the pack holds keeps this clear of the price button; a long list shrinks rather than running into it.
    private const float AboutWidth = 250, ContentsHeight = 44;

    // Over the price button and a little beyond, enough for "best value" in every language.
    private const float TagWidth = 172;

    /// <summary>A card with the product's picture, its name, what it holds and its price, which is the buy button.</summary>
    public static Node Create(Product product, Tone? tone = null)
    {
        var pack = new PackController { packId = product.id, IsOneTimePack = product.oneTime };
        var price = string.Create(CultureInfo.InvariantCulture, $"${product.price:0.00}");
        var contents = product.payouts.Take((int)MostShown).Select(payout => Stack.Row(2,
            Picture.Of(payout.Icon(), 40), Texts.Snug(Phrase.Raw(payout.AmountText()), TextStyles.Strong.Sized(24), 110)));
        var card = Panels.Card(CardWidth, CardHeight, tone).Containing(
            Picture.Of(product.art, ArtSize).Named("Art").Pinned(Anchor.Left, 80, 0),
            new Node("About").Containing(
                    Texts.Line(product.nameKey, TextStyles.Heading.Sized(30), AboutWidth, TextAlign.Left),
                    new Node("Room").Sized(AboutWidth, ContentsHeight)
                        .Containing(Stack.Row(6, contents).Named("Contents").Docked(Anchor.Left).With(new ShrinkToFit(Vector2.Zero))))
                .With(new Stack(isRow: false, 4) { Align = 0 }).Docked(Anchor.Left, 150, 0),
            Buttons.Text(Phrase.Raw(price), Tone.Go, pack.OnClickPurchase, width: 160, height: 84).Named("Buy").Pinned(Anchor.Right, -96, 0)
                .With(new TMPPrice(product.id)),
            string.IsNullOrEmpty(product.tagKey) ? null : Badges.Sticker(product.tagKey, Tone.Berry, TagWidth).Pinned(Anchor.TopRight, -96, -2));
        return card.Named("Pack " + product.id).With(pack);
    }
}
