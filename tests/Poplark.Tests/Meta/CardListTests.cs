/*
 * Checks the layout of real card lists by comparing screen rectangles: nothing of the first card
 * is cut off by its list, and no pack's text touches its price. Both tests gather parts through
 * Shown, which walks down from a node, skips inactive branches and stops at a masked node,
 * counting that node alone.
 */
namespace Poplark.Tests.Meta;

public sealed class CardListTests
{
    /// <summary>A ribbon or a tag on the top edge of a list's first card shows whole while the list is at its top.</summary>
    [Theory]
    [InlineData(40, "GemField", "ShopController", "Pack poplark.starter_pack_2/Sticker")]
    [InlineData(5, "Chapters", "ChapterPanel", "Chapter 1/Here")]
    public void What_hangs_over_the_first_card_stays_inside_the_list(int level, string opener, string panel, string hanging)
    {
        using var game = new Driver().StartAtLevel(level).ClearMap();
        game.Tap(opener);
        game.WaitFor(panel);
        game.Wait(1);
        var list = game.Find($"{panel}/List");
        // Inactive cards and those without height are passed over, since they would make the check
        // meaningless.
        var first = list.Get<ScrollView>().Content.Children.First(card => card.ActiveInScene && card.Size.Y > 0);
        // Half a unit of slack absorbs rounding in the layout.
        var inside = list.ScreenRect.Grown(0.5f);

        // The hanging part must be showing, or the containment check would pass without it.
        Assert.True(game.Sees($"{panel}/{hanging}"));
        Assert.All(Shown(first), part => Assert.True(inside.Contains(part.ScreenRect.Min) && inside.Contains(part.ScreenRect.Max),
            $"{part.Path} at {part.ScreenRect} is cut off by the list at {inside}"));
    }

    [Fact]
    public void Each_packs_name_and_contents_keep_clear_of_its_price()
    {
        using var game = new Driver().StartAtLevel(40).ClearMap();
        game.Tap("GemField");
        game.Tap("ShopController/More");
        game.Wait(1);
        var packs = game.FindAll("ShopController/List").Single().FindAllBelow<Poplark.Meta.PackController>().Select(pack => pack.Node)
            .Where(pack => pack.ActiveInScene).ToList();

        // Guards the loop below, which would pass on an empty or nearly empty shop.
        Assert.True(packs.Count >= 10, $"the shop shows {packs.Count} packs");
        foreach (var pack in packs)
        {
            // Grown by 4 on each side, so text that only comes close to the price fails too.
            var price = pack["Buy"].ScreenRect.Grown(4);
            Assert.All(Shown(pack["About"]), part => Assert.False(part.ScreenRect.Overlaps(price), $"{part.Path} touches the price"));
        }
    }

    /// <summary>The parts that show, leaving out what a mask of the card's own cuts to shape.</summary>
    private static IEnumerable<Node> Shown(Node node) =>
        !node.ActiveInScene ? [] : node.Find<Mask>() is not null ? [node] : node.Children.SelectMany(Shown).Prepend(node);
}
