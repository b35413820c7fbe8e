/*
 * Sets the interface's widgets out on one page, then builds a sample dialog, and pictures both
 * without opening a level. The page is a column of rows whose widgets take made-up texts and
 * amounts, often written in through Do once the widget is built. Counter and SampleDialog build
 * the parts that would clutter the page's own expression.
 */
using Poplark.Frame;
using Poplark.Look;
using Story.Example;

namespace Poplark.Tools;

/// <summary>The widgets side by side, for whoever builds a screen from them.</summary>
internal static class KitShots
{
    [Shot]
    private static void Widgets(Studio studio)
    {
        var game = studio.Start(options => options with { Bare = true });
        game.Show(Picture.Backdrop("backdrops/chapter_01"));
        // The icon and round button rows run over the values of Tone, so a tone added to that enum
        // appears here without a change, and makes both rows wider. The other rows are written out
        // by hand and need a new widget added to them.
        var page = game.Show(Stack.Column(26,
            Stack.Row(40, Counter("items/life", "28:40", () => { }), Counter("items/gem", "340", () => { }), Counter("items/star", "17", null)),
            Stack.Row(16, Enum.GetValues<Tone>().Select(tone => Buttons.Icon("icons/gear", tone, null))),
            Stack.Row(16, Enum.GetValues<Tone>().Select(tone => Buttons.Round("icons/play", tone, null))),
            Stack.Row(16, Buttons.Go(Phrase.Raw("Play"), null, 300), Buttons.Price(Phrase.Raw("Refill"), 120, null)),
            Stack.Row(16, Buttons.Ad(Phrase.Raw("Free"), null, 220, Buttons.SmallHeight), Buttons.Price(null, 90, null, 180, Buttons.SmallHeight),
                Buttons.Go(Phrase.Raw("Claim"), null, 180, Buttons.SmallHeight).Do(node => node.Get<Button>().Interactable = false)),
            Stack.Row(24, FeatureIcon.Of("features/shop", Phrase.Raw("Shop"), null).Do(node => node["Badge"].Active = true),
                Panels.Wood(120, 120).Containing(Badges.Count(12)), Panels.Night(120, 120).Containing(Badges.Sticker(Phrase.Raw("Best value"))),
                Counters.Time().Do(node => node.FindBelow<Label>()!.Text = "2d 14h")),
            Stack.Row(16, Forms.Field(260).Do(node => node.Get<TextField>().Text = "Nguyễn Ёж"), Forms.Check().Do(node => node.Get<Toggle>().IsOn = true),
                Forms.Choice(240, ["Easy", "Hard"])),
            Panels.Speech(560, 130, -120).Containing(Texts.Paragraph(Phrase.Raw("Match <color=#D9344F>three or more</color> bubbles of one colour to pop them."))),
            Texts.Line(Phrase.Raw("Marvellous!"), TextStyles.Gold.Sized(72))));
        studio.Snap("kit-widgets");
        // The page is switched off rather than removed, so the dialog stands alone on the
        // backdrop, which stays active.
        page.Active = false;
        game.Show(SampleDialog());
        studio.Snap("kit-dialog");
    }

    /// <summary>
    /// The amount is written after Counters.Of has built the node, so that node must have a child
    /// called Amount. A null onPlus is passed on as it is, as the star counter does.
    /// </summary>
    private static Node Counter(string icon, string amount, Action? onPlus) =>
        Counters.Of(icon, 180, onPlus).Do(node => node["Amount"].Get<Label>().Text = amount);

    /// <summary>
    /// The bar's 0.6 and its label's 6/10 are two separate assignments, so a change to one needs
    /// the same change to the other.
    /// </summary>
    private static Node SampleDialog() => (Dialog.Titled(Phrase.Raw("Level 12"), onClose: () => { }) with { Crest = Cat.Create().At(0, 30) }).Containing(
        Panels.Inset(Dialog.InnerWidth, 0).Stacking(4, 20, Texts.Heading(Phrase.Raw("Clear all bubbles"), 440), Texts.Note(Phrase.Raw("90 bubbles"))),
        RewardSlot.All([new(CollectibleType.Gem, 50), new(CollectibleType.Unlimited_Life, 1800), new(CollectibleType.Gather, 2)]),
        Bars.Progress(440).Do(bar => (bar.Get<Slider>().Value, bar.FindBelow<Label>()!.Text) = (0.6f, "6/10")),
        Buttons.Go(Phrase.Raw("Play"), null));
}
