using System.Globalization;
using Poplark.Tools;
using Story;
using Story.Example;
using Story.LetterBoxing.Core;

namespace Poplark.Tests.Story;

/// <summary>The story's place and film on screens of other shapes than the one they were drawn for.</summary>
public sealed class StoryFittingTests
{
    private const string Stories = "StoryHome/StoryLayer/Stories";

    [Theory]
    [InlineData(1080, 2400, 1, 0.8f)]
    [InlineData(1536, 2048, 1, 1.3333f)]
    [InlineData(1080, 2400, 1.25f, 1)]
    public void A_view_wider_than_drawn_grows_its_place_by_the_width_it_shows(int width, int height, float viewHeight, float factor) =>
        Assert.Equal(factor, AutoScaleFollowScreen.Factor((float)width / height, viewHeight), 3);

    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(0.59f, false)]
    public void A_screen_as_wide_as_six_tenths_counts_as_wide(float aspect, bool wide)
    {
        Assert.Equal(wide, SetUpAspectEngineWithScreen.IsWide(aspect));
        Assert.Equal(wide ? 1 : 0, new CanvasAutoScale().Match(aspect));
    }

    /// <summary>The place reaches every edge; the hammer on an item's button is shown a little large unless the place grew.</summary>
    [Theory]
    [InlineData(720, 1280, 1, 0.8f, 1.15f)]
    [InlineData(1080, 2400, 1, 1, 1.15f)]
    [InlineData(1536, 2048, 1.3333f, 0.8f, 1)]
    [InlineData(1600, 2000, 1, 1.0667f, 1.15f)]
    public void The_place_covers_the_screen_and_its_icons_keep_their_size(int width, int height, float grown, float place, float hammer)
    {
        using var game = OpenStory(width, height, stars: 0, done: 0);
        Assert.Equal(grown, game.Find(Stories).LocalScale.X, 3);
        Assert.Equal(place, game.Find($"{Stories}/Story1").LocalScale.X, 3);
        var layer = game.Find("StoryHome/StoryLayer").Size;
        var placeRect = game.Find($"{Stories}/Story1/Blocker").ScreenRect;
        Assert.True(placeRect.Width >= width - 1 && placeRect.Height >= height - 1, $"{placeRect} in {layer}");
        Assert.Equal(hammer, game.Find($"{Stories}/Story1/Buttons/Button_fireplace/Round/Icon").LocalScale.X, 3);
    }

    /// <summary>The film is drawn with room to drift on a phone; on a tablet it grows to cover the screen and keeps
    /// room for its skies to drift (960 units wide, on a screen 960 wide, less 32 of drift on each side).</summary>
    [Theory]
    [InlineData(1080, 2400, 0.8f)]
    [InlineData(1536, 2048, 960f / 896)]
    public void The_opening_film_covers_a_tablet(int width, int height, float scale)
    {
        using var game = new Driver(new DriverOptions { ScreenWidth = width, ScreenHeight = height });
        game.WaitFor("IntroStory/Panels", 20);
        game.Step();
        Assert.Equal(scale, game.Find("IntroStory/Panels").LocalScale.X, 3);
    }

    [Fact]
    public void On_a_tablet_a_finished_story_sends_one_star_of_thanks_and_its_chest_opens_at_a_tap()
    {
        using var game = OpenStory(1536, 2048, stars: 3, done: 6);
        int paid = DataManager.Instance.Stars.Amount - int.Parse(game.TextOf($"{Stories}/Story1/Buttons/Button_walls/Tag/Price"), CultureInfo.InvariantCulture);
        game.Tap($"{Stories}/Story1/Buttons/Button_walls");
        game.WaitUntil(() => game.CanTap("WinStory/Go"), 30);
        game.Tap("WinStory/Go");
        game.WaitUntil(() => game.Sees("StoryChest/States/TapOpen") && game.Find("StoryChest/States/TapOpen").Get<Chest.TapOpen>().canTap);
        Assert.Equal(paid + 1, DataManager.Instance.Stars.Amount);
        Assert.Equal($"{paid + 1}", game.TextOf("StoryHome/StoryLayer/StoryStates/Story/StoryView/Frame/Stars"));
        game.Tap("StoryChest/States/TapOpen/TapToOpen");
        game.WaitFor("StoryChest/States/TapClaim/Claim", 10);
        game.Tap("StoryChest/States/TapClaim/Claim");
        game.WaitUntilGone("StoryChest");
        game.Restart(crash: true);
        game.WaitForScene(Poplark.Frame.SceneNames.Map);
        Assert.Equal(paid + 1, DataManager.Instance.Stars.Amount);
    }

    private static Driver OpenStory(int width, int height, int stars, int done) =>
        new Driver(new DriverOptions { ScreenWidth = width, ScreenHeight = height }).InFirstStory(stars, done);
}
