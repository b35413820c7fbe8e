/*
 * Checks the timed pieces of the story screens: animation sequences, the spark that flies to a new
 * item, the loading text and screen, the chapter list and the map's star counter. The tests show a
 * node or open a prepared save, move time on with Wait or Step, and sample what is on screen. The
 * waits are therefore part of what is expected, and those in one test add up from one check to the
 * next.
 */
using System.Globalization;
using Poplark.Look;
using Poplark.Tools;
using Story;
using Story.Example;

namespace Poplark.Tests.Story;

/// <summary>The sequences that scenes set up over a node's clips, and the loading screen's small pieces.</summary>
public sealed class StoryAnimationTests : IDisposable
{
    private readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_sequence_plays_its_steps_in_turn_and_passes_on_only_the_named_event()
    {
        var heard = new List<string>();
        var anim = new Animator().With(
            new Clip("drop", 0.5f).Event(0.1f, "dust").Event(0.2f, "hit"),
            new Clip("wait", 0.3f));
        var node = new Node("Chest").Hidden().With(anim).With(new SkeletonAnimationController
        {
            skeletonAnimation = anim,
            trackEntryParams =
            [
                new() { animationName = "drop", eventName = "hit", OnEvent = (_, e) => heard.Add(e), OnComplete = _ => heard.Add("dropped") },
                new() { animationName = "wait", delay = 0.2f, timeScaleAnim = 2, OnComplete = _ => heard.Add("waited") },
            ],
        });
        game.Show(node);
        // The node was built hidden, so the sequence starts here and not at Show; the times below
        // count from this line.
        node.Active = true;
        Assert.Equal("drop", anim.Current);
        // The drop clip lasts 0.5 seconds, so both its hit event and its end have passed at 0.55.
        // The dust event at 0.1 is not heard, because the step names only hit.
        game.Wait(0.55f);
        Assert.Equal(["hit", "dropped"], heard);
        // The second step waits 0.2 seconds after the drop ends, so at 0.65 the drop is still the
        // current clip.
        game.Wait(0.1f);
        Assert.Equal("drop", anim.Current);
        // The wait clip starts at about 0.7 and runs at double speed, so its 0.3 seconds take 0.15
        // and it ends near 0.85, before this check at 0.95.
        game.Wait(0.3f);
        Assert.Equal(["hit", "dropped", "waited"], heard);
    }

    /// <summary>After the tutorial the spark swells, then shrinks back over <c>speed</c> seconds while it flies.</summary>
    [Fact]
    public void The_new_item_spark_shrinks_back_over_speed_seconds_as_it_flies()
    {
        game.WaitForPlayer();
        DataManager.Instance.GameData.StoryData.SetDoneTutorialStep();
        var root = game.Show(new Node("Marker").Filling());
        var (start, end, spark) = (new Node("Start"), new Node("End").At(0, 600), new Node("Spark"));
        root.Containing(start, end, spark, new Node("Big").Scaled(3).As(out var big));
        var marker = new DisplayNewRepair
        {
            tfForwardScale = big,
            tfPointNewRepair = spark,
            startPoint = start,
            tagetPoint = start,
            endPoint = end,
            durationScale = 0.5f,
            speed = 2,
        };
        root.With(marker);
        marker.OnDisplayNewRepair();
        game.Wait(0.5f);
        Assert.Equal(3, spark.LocalScale.X, 0.05f);
        // A quarter of a second is an eighth of the 2-second flight. An even shrink from 3 to 1
        // would stand at 2.75, inside the range, while one that took the 0.5 seconds of
        // durationScale would be half done at 2, outside it.
        game.Wait(0.25f);
        Assert.InRange(spark.LocalScale.X, 2.3f, 2.85f);
    }

    [Fact]
    public void The_loading_text_counts_its_dots_and_starts_again_when_shown_again()
    {
        var node = game.Show(new Node("Loading").Sized(300, 60).With(new Label(TextStyles.Strong)).With(new LoadingText()));
        var label = node.Get<Label>();
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            seen.Add(label.Text);
            game.Wait(0.3f);
        }
        Assert.Equal(["Loading.", "Loading..", "Loading...", "Loading."], seen);
        // The last Wait has carried the text on from its fourth sample, so at the same pace it
        // would now have two dots. A single dot shows that the count began anew.
        node.Active = false;
        node.Active = true;
        Assert.Equal("Loading.", label.Text);
    }

    [Fact]
    public void The_sample_loading_screen_holds_its_scene_back_for_four_seconds()
    {
        // The loader opens this scene by name, so the name needs a scene registered behind it.
        game.App.Scenes.Register(LoadingScene.SampleScene, () => new Node("Sample"));
        var before = game.App.Scenes.Active;
        game.Show(new Node("Loader").With(new LoadingScene()));
        // The checks at 3.9 and 4.1 seconds close in on the four-second hold from both sides.
        game.Wait(3.9f);
        Assert.Equal(before, game.App.Scenes.Active);
        game.Wait(0.2f);
        Assert.Equal(LoadingScene.SampleScene, game.App.Scenes.Active.Name);
    }
}

/// <summary>
/// Works on the chapter list that OpenList brings up. Its current argument counts from 0 while the
/// card names count from 1, so with current 0 the next chapter is Chapter2.
/// </summary>
public sealed class ChapterLoadingTests : IDisposable
{
    private readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_next_chapters_button_fills_and_says_it_is_loading_while_its_story_comes()
    {
        OpenList(current: 0, shown: true);
        game.WaitUntil(() => game.CanTap("Chapter2/Help"), 10);
        game.Tap("Chapter2/Help");
        // Sampled while the story is still loading. The text is matched by its start only, because
        // the number of dots changes with time.
        game.Wait(0.4f);
        var loading = game.Find("Chapter2/Help/Face/Content/Loading");
        Assert.StartsWith("Loading.", loading.Get<Label>().Text);
        Assert.False(game.Find("Chapter2/Help/Face/Content").Children[0].Active);
        Assert.True(loading.ScreenRect.Width > 0, $"{loading.ScreenRect}");
        game.WaitUntil(() => !loading.ActiveInScene, 5);
        Assert.Equal(1, DataManager.Instance.GameData.StoryData.indexCurrentStory);
    }

    [Fact]
    public void The_next_chapter_opens_with_its_burst_and_glow_and_comes_into_colour_over_a_moment()
    {
        // With shown false the finished story has not been announced yet, so the list plays the
        // unlocking of the next chapter.
        OpenList(current: 0, shown: false);
        game.WaitUntil(() => game.Sees("Chapter2/Lock") && game.Sees("Chapter2/UnlockParticles"), 10);
        Assert.True(game.Sees("Chapter2/NewStory"));
        Assert.Equal(0, game.Find("Chapter2/Lock").GreyscaleAmount);

        var background = game.Find("Chapter2/Background");
        game.WaitUntil(() => !game.Sees("Chapter2/Lock"), 2);
        int fading = 0;
        // The limit of 60 steps ends the loop even if the colour never comes back; the range below
        // then fails the test.
        for (; background.GreyscaleAmount > 0 && fading < 60; fading++)
        {
            Assert.Equal(background.GreyscaleAmount, game.Find("Chapter2/Picture/Old").GreyscaleAmount);
            game.Step();
        }
        // At 60 steps a second the bounds are 7.2 and 10.8, so the fade has to take 8 to 10 steps,
        // about 0.15 seconds.
        Assert.InRange(fading, 0.12f * 60, 0.18f * 60);
        Assert.True(game.Sees("Chapter2/Arrow") && game.Sees("Chapter2/NewStory"));
        Assert.False(game.Sees("Chapter2/UnlockParticles"));
    }

    /// <summary>At rest the list cuts no row: each card, and the hand on the one to play, is wholly in view or wholly out.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    public void The_chapter_list_shows_only_whole_rows(int current)
    {
        OpenList(current, shown: true);
        game.WaitUntil(() => game.CanTap("ListStoryPopup/Close"), 10);
        game.Wait(0.5f);

        var view = game.Find("ListStoryPopup/Scroll").ScreenRect;
        // The hand is a node outside Content, so it is added to the cards. Parts that do not touch
        // the view are dropped, since being wholly out is allowed.
        var parts = game.Find("ListStoryPopup/Scroll/Content").Children.Append(game.Find("ListStoryPopup/Arrow"))
            .Where(node => node.ActiveInScene && node.ScreenRect.Overlaps(view));
        // A part wholly in view is as large as its overlap with the view; a cut one loses some of
        // its size there.
        Assert.All(parts, node => Assert.True(Vector2.Distance(node.ScreenRect.Size, node.ScreenRect.Intersect(view).Size) < 0.5f, $"{node.Path} is cut"));
    }

    /// <summary>Opens the chapter list with every repair of the current story done and its chest taken.</summary>
    /// <param name="shown">Whether the list has already shown that story's completion.</param>
    private void OpenList(int current, bool shown)
    {
        game.StartAtLevel(10, _ =>
        {
            var story = DataManager.Instance.GameData.StoryData;
            story.SetDoneTutorialStep();
            (story.indexCurrentStory, story.doneIntro, story.doneIntroBeginGameplay) = (current, true, true);
            // Stories differ in their number of repairs, so the length is taken from the config of
            // the current one.
            story.doneRepairs = [.. Enumerable.Repeat(true, GameResource.Instance.StoryConfig.storyDataConfigs[current].hammerNeedToRepair.Length)];
            // Earlier stories are done in any case. The current one is done only if shown is true;
            // otherwise its repairs are complete but its completion is still to be shown.
            story.doneStories = [.. Enumerable.Range(0, current + 1).Select(i => new DoneStory { done = i < current || shown, doneReceiveReward = true })];
            DataManager.Instance.SaveData(null);
        });
        game.WaitUntil(() => game.CanTap("StoryButton"));
        game.Tap("StoryButton");
    }
}

public sealed class MapStarCounterTests : IDisposable
{
    private readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_stars_of_a_win_fly_in_one_by_one_while_the_count_runs_up()
    {
        game.StartAtLevel(10);
        var story = DataManager.Instance;
        // The 10 stars already include the 3 just won, so the counter must open at 10 - 3 = 7 and
        // run up from there.
        story.Stars.Amount = 10;
        story.StarForWinTemplate = 3;
        var row = game.Show(new Node("Row").Sized(400, 100));
        var counter = StarStoryUI.Create();
        row.AddChild(counter);
        var ui = counter.Get<StarStoryUI>();
        ui.spawnPosition = game.Show(new Node("Spawn").At(0, -300));
        Assert.Equal("7", game.TextOf("Row/StarField/Amount"));
        ui.IncreaseAmountEffect();
        // The win's stars move into deltaStars and the template drops to 0, so the same win is not
        // flown in again.
        Assert.Equal((3, 0), (ui.deltaStars, story.StarForWinTemplate));
        var spawn = ui.spawnPosition.Position;
        // Each star waits at the spawn for its turn, flies for half a second and is gone.
        (int Waiting, int Flying) Stars()
        {
            // Flying stars are added to the row beside the counter, so the row's other children
            // are the stars. One that has left the spawn point counts as flying.
            var stars = row.Children.Where(child => child != counter).ToList();
            int waiting = stars.Count(star => Vector2.Distance(star.Position, spawn) < 0.01f);
            return (waiting, stars.Count - waiting);
        }
        // The checks fall at 0.3, 0.7, 1.3 and 2.3 seconds. One star is in the air at each of the
        // first three, with 2, 1 and then 0 still waiting; by the last all are gone.
        game.Wait(0.3f);
        Assert.Equal(((2, 1), "7"), (Stars(), game.TextOf("Row/StarField/Amount")));
        game.Wait(0.4f);
        Assert.Equal((1, 1), Stars());
        game.Wait(0.6f);
        Assert.Equal((0, 1), Stars());
        // The third star is still flying, so the count has left 7 but may not have reached 10.
        Assert.InRange(int.Parse(game.TextOf("Row/StarField/Amount"), CultureInfo.InvariantCulture), 8, 9);
        game.Wait(1);
        // One child left in the row is the counter itself, so each star was removed after landing.
        Assert.Equal((1, "10"), (row.Children.Count, game.TextOf("Row/StarField/Amount")));
    }
}
