/*
 * Builds the shop's dialog: a gem counter above a scrolling list of starter packs, then the
 * ordered packs, then the button for more. Create also fills the fields that the other half of the
 * class uses to collapse, expand and scroll the list, so it must run before Start. Messages sent
 * on data changes and completed purchases call back into the shop.
 */
namespace Poplark.Meta;

public sealed partial class ShopController
{
    private const float ListHeight = 760, PackGap = 12;

    /// <summary>Shown from the start: the best first buys.</summary>
    private static readonly string[] Shown = ["poplark.no_ads", "poplark.bundle_helper", "poplark.gems_120", "poplark.gems_350"];

    private static readonly string[] Order =
    [
        "poplark.no_ads", "poplark.bundle_helper", "poplark.bundle_village", "poplark.bundle_festival",
        "poplark.gems_120", "poplark.gems_350", "poplark.gems_800", "poplark.gems_1800", "poplark.gems_4000", "poplark.gems_10000",
    ];

    public static Node Create()
    {
        var shop = new ShopController();
        var catalogue = Catalogue.Shipped;
        // The holder stays active so that its ShopStarter can run and reveal the hidden card,
        // which it finds as Children[0]; keep the card first. Ids missing from the catalogue are
        // dropped before the lookup.
        var starters = new[] { (GameSettings.Current.Store.FirstStarterPackId, true), (GameSettings.Current.Store.SecondStarterPackId, false) }
            .Where(entry => catalogue[entry.Item1] is not null)
            .Select(entry => new Node("Starter").With(new Stack(isRow: false, 0)).With(new ShopStarter(entry.Item2))
                .Containing(PackController.Create(catalogue[entry.Item1]!, Tone.Gold).Hidden()));
        // ToList matters because packs is read three times: a lazy query would build new cards on
        // each pass, and the ones collapsed would not be the ones listed.
        var packs = Order.Select(id => catalogue[id]).OfType<Product>()
            .Select(product => PackController.Create(product, product.id.Contains("bundle", StringComparison.Ordinal) ? Tone.Go : null)).ToList();
        // Start hides these through OnClickBack. With all ten ids in the catalogue, four stay
        // visible and six wait for the button.
        shop.objectsToActive = [.. packs.Where(pack => !Shown.Contains(pack.Get<PackController>().packId))];
        // First throws if this id is missing from Order or the catalogue.
        shop.firstGemPack = packs.First(pack => pack.Get<PackController>().packId == "poplark.gems_120");
        var list = new Node("Packs").Containing(starters).Containing(packs).Containing(
                Buttons.Text("shop_more", Tone.Teal, shop.OnClickMoreBtn, width: 300, height: Buttons.SmallHeight).Named("More").As(out shop.moreBtn))
            .With(new Stack(isRow: false, PackGap) { Padding = new(0, 8, 0, 16) }).With(new RoomAboveFirst());
        var scroll = ScrollView.Upright(list).Named("List").Sized(PackController.CardWidth + 10, ListHeight).As<ScrollView>(out shop.shopContent);
        var dialog = (Dialog.Titled("shop_title", shop.OnClickClose) with { Tone = Tone.Teal, ContentWidth = PackController.CardWidth + 10, Gap = 14 })
            .Containing(
                Counters.Of("items/gem", 210).Named("Gems").As<Label>(out shop.gemAmountText),
                scroll);
        return dialog.Named(nameof(ShopController)).With(shop).With(new BannerCover())
            .On(QovMessageType.OnDataChange, shop.WriteGems)
            .On(QovMessageType.OnCompletePurchasePack, shop.OnPurchase);
    }
}
