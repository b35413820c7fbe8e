using Poplark.Meta;

namespace Poplark.Tests.Meta;

public sealed class MapHudLayoutTests
{
    /// <summary>With every icon out, on a short screen and on a wide one, no two icons cover each other, and none runs
    /// off the screen or under the corners beneath the columns.</summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1536, 2048)]
    [InlineData(1080, 1620)]
    public void Every_icon_has_a_place_of_its_own_on_the_screen(int width, int height)
    {
        using var game = new Driver(new DriverOptions { ScreenWidth = width, ScreenHeight = height }).StartAtLevel(40).ClearMap();
        var screen = new Rect(Vector2.Zero, new Vector2(width, height));
        var corners = new[] { "StoryCorner", "ChaptersCorner" }.Select(name => game.Find(name).ScreenRect).ToList();
        foreach (var column in new[] { "LeftColumn", "RightColumn" })
        {
            var icons = game.Find(column).Children.Where(icon => icon.ActiveInScene && icon.Size.Y > 0).Select(icon => icon.ScreenRect).ToList();
            Assert.True(icons.Count >= 6, $"{column} shows {icons.Count} icons");
            foreach (var (icon, i) in icons.Select((icon, i) => (icon, i)))
            {
                Assert.True(screen.Contains(icon.Min) && screen.Contains(icon.Max), $"{column} icon {i} runs off the screen: {icon}");
                Assert.DoesNotContain(icons.Skip(i + 1), other => other.Overlaps(icon));
                Assert.DoesNotContain(corners, corner => corner.Overlaps(icon));
            }
        }
    }

    /// <summary>On a screen wider than the map's picture the map still reaches both edges, and the marker stays in sight.</summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1536, 2048)]
    public void The_map_spans_the_screen_and_keeps_the_marker_in_sight(int width, int height)
    {
        using var game = new Driver(new DriverOptions { ScreenWidth = width, ScreenHeight = height }).StartAtLevel(40).ClearMap();
        var map = game.Find("ChapterMap 2/Map").ScreenRect;
        var marker = game.Find("ChapterMap 2/Map/Marker").ScreenRect;

        Assert.True(map.Min.X <= 0.5f && map.Max.X >= width - 0.5f, $"the map spans {map}");
        Assert.True(new Rect(Vector2.Zero, new Vector2(width, height)).Contains(marker.Center), $"the marker is at {marker}");
    }

    /// <summary>
    /// As the map stands on arrival, scrolled half-way and to either end, every level node that can be tapped is clear of all the
    /// heads-up display draws, and the cat stands clear of it too.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 11)]
    [InlineData(720, 1280, 40)]
    [InlineData(720, 1280, 41)]
    [InlineData(720, 1280, 91)]
    [InlineData(720, 1280, 33)]
    [InlineData(720, 1280, 74)]
    [InlineData(720, 1280, 129)]
    [InlineData(720, 1280, 32)]
    [InlineData(1080, 2400, 61)]
    [InlineData(1080, 2400, 231)]
    [InlineData(1536, 2048, 41)]
    [InlineData(1536, 2048, 151)]
    [InlineData(1080, 1620, 40)]
    public void No_widget_covers_a_level_node(int width, int height, int level)
    {
        using var game = new Driver(new DriverOptions { ScreenWidth = width, ScreenHeight = height }).StartAtLevel(level).ClearMap();
        game.Wait(1);
        var scroll = game.FindAll("ChapterController").Single().FindBelow<ScrollView>()!;
        var hud = game.FindAll("Hud").Single(node => node.Find<MapHud>() is not null);
        foreach (var end in new float?[] { null, 0, 0.5f, 1 })
        {
            if (end is { } at)
                scroll.NormalizedPosition = new Vector2(0, at);
            game.Wait(0.5f);
            var drawn = Drawn(hud).ToList();
            var nodes = scroll.Content.FindAllBelow<LevelNode>().Select(node => node.Node)
                .Where(node => node.ActiveInScene && node.TakesInput && OnScreen(node.ScreenRect, width, height)).ToList();
            Assert.NotEmpty(nodes);
            if (end is null)
                nodes.Add(game.Find("Marker"));
            foreach (var node in nodes)
            {
                var covering = drawn.FirstOrDefault(part => part.ScreenRect.Overlaps(node.ScreenRect));
                Assert.True(covering is null, $"scrolled to {end?.ToString() ?? "rest"}, {covering?.Path} covers {node.Path}");
            }
        }
    }

    /// <summary>
    /// The cat stands by the node of the level to play and covers no other node, wherever the road turns: on its straight
    /// climbs, at a chapter's first node and at its end, beside the spare node.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, new[] { 1, 2, 5, 8, 11, 14, 17, 20, 21, 22, 40, 41, 62, 100, 121, 160, 199, 240, 281, 300 })]
    [InlineData(1080, 2400, new[] { 2, 21, 81, 142, 220, 261, 299 })]
    public void The_cat_covers_no_node_but_its_own(int width, int height, int[] levels)
    {
        foreach (int level in levels)
        {
            using var game = new Driver(new DriverOptions { ScreenWidth = width, ScreenHeight = height }).StartAtLevel(level).ClearMap();
            game.Wait(1);
            var map = game.FindAll("ChapterController").Single().FindBelow<MapUIManager>()!;
            var own = map.NodeOf(level - map.levelOffset - 1).Node;
            var cat = map.Marker;
            var covered = map.Node.FindAllBelow<LevelNode>().Select(node => node.Node)
                .FirstOrDefault(node => node != own && node.ActiveInScene && Apart(node, cat));
            Assert.True(covered is null, $"at level {level} the cat at {cat.ScreenRect} covers {covered?.Path} at {covered?.ScreenRect}");
        }
    }

    /// <summary>With every icon out, each icon's words and counts, with what they stand on, stay within its column and
    /// clear of those of the icons above and below it.</summary>
    [Theory]
    [InlineData(720, 1280, "en")]
    [InlineData(720, 1280, "de")]
    [InlineData(1080, 2400, "ru")]
    [InlineData(1536, 2048, "vi")]
    [InlineData(1080, 1620, "es")]
    public void Each_icons_words_stay_in_its_own_place(int width, int height, string language)
    {
        using var game = new Driver(new DriverOptions { ScreenWidth = width, ScreenHeight = height, Language = language }).StartAtLevel(40).ClearMap();
        game.Wait(1);
        foreach (var name in new[] { "LeftColumn", "RightColumn", "StoryCorner", "ChaptersCorner" })
        {
            var column = game.Find(name);
            var icons = column.Children.Where(icon => icon.ActiveInScene && icon.Size.Y > 0).ToList();
            // A caption's tag is a hair wider than its icon.
            var side = column.ScreenRect.Grown(column.ScreenRect.Width * 0.03f);
            foreach (var icon in icons)
            {
                var words = Words(icon).ToList();
                Assert.All(words, part => Assert.True(part.ScreenRect.X >= side.X && part.ScreenRect.Right <= side.Right,
                    $"{part.Path} at {part.ScreenRect} runs out of {name} at {side}"));
                var others = icons.Where(other => other != icon).SelectMany(Drawn).ToList();
                var overlap = words.SelectMany(word => others.Where(part => Apart(word, part)).Select(part => (word, part))).FirstOrDefault();
                Assert.True(overlap.word is null, $"{overlap.word?.Path} runs into {overlap.part?.Path}");
            }
        }
    }

    private static IEnumerable<Node> Words(Node icon) => Drawn(icon).Where(part => part.Find<Label>() is not null)
        .SelectMany(label => label.Parent?.Find<Graphic>() is not null ? [label, label.Parent] : new[] { label }).Distinct();

    private static bool Apart(Node a, Node b) => a.ScreenRect.Grown(-1).Overlaps(b.ScreenRect.Grown(-1));

    private static bool OnScreen(Rect rect, int width, int height) =>
        rect.Overlaps(new Rect(Vector2.Zero, new Vector2(width, height)));

    /// <summary>What the display draws: its pictures and words that show, but for the blocker of the arrival and the soft
    /// light around a button that calls for a tap.</summary>
    private static IEnumerable<Node> Drawn(Node node) =>
        !node.ActiveInScene || node.Alpha <= 0 || node.Name is "ArrivalBlocker" or Poplark.Look.Effects.GlowName ? []
        : node.Children.SelectMany(Drawn).Concat(node.Find<Graphic>() is { Enabled: true } && node.Size is { X: > 0, Y: > 0 } ? [node] : []);
}
