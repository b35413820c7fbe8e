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
        var corners = new[] { "StoryCorner", "ChaptersCorner", "BarPlace" }.Select(name => game.Find(name).ScreenRect).ToList();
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
}
