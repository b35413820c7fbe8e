/*
 * Offers one catalogue product through a feature icon that appears by level. Pressing the icon
 * builds the panel and pushes it to the popup queue instead of opening it directly. The panel only
 * frames a PackController card, which runs the purchase itself.
 */
namespace Poplark.Meta;

/// <summary>The piggy bank on the map, and its panel: a fat pig of gems to be broken open for a small price.</summary>
public sealed class PiggyButton : Component
{
    public const string ProductId = "poplark.piggy_bank";
    private const int UnlockLevel = 10;

    public static Node Create() =>
        FeatureIcon.Of("features/piggy", "piggy_label", OnButtonClick).Named(nameof(PiggyButton)).With(new PiggyButton())
            .With(new UnlockByLevel(UnlockLevel));

    public static void OnButtonClick() => PanelQueuedManager.Instance.Push(PiggyPanelController.Create(), 0);
}

public sealed class PiggyPanelController : Popup
{
    public static Node Create()
    {
        var panel = new PiggyPanelController();
        // The indexer gives null for an id the catalogue lacks, and the card reads product.id at
        // once, so ProductId must stay listed there.
        var product = Catalogue.Shipped[PiggyButton.ProductId]!;
        return (Dialog.Titled("piggy_title", panel.OnClickClose) with { Tone = Tone.Plum })
            .Containing(
                Picture.Space(Dialog.InnerWidth, 260).Containing(Effects.Glow(360), Picture.Of("rewards/piggy_big", 240).Bobbing(), Effects.Sparkles(360, 220)),
                Texts.Paragraph("piggy_body", TextStyles.Body),
                PackController.Create(product, Tone.Gold))
            .Named(nameof(PiggyPanelController)).With(panel).With(new BannerCover());
    }
}
