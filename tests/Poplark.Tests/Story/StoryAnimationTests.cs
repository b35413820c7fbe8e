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
        node.Active = true;
        Assert.Equal("drop", anim.Current);
        game.Wait(0.55f);
        Assert.Equal(["hit", "dropped"], heard);
        game.Wait(0.1f);
        Assert.Equal("drop", anim.Current);
        game.Wait(0.3f);
        Assert.Equal(["hit", "dropped", "waited"], heard);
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
        node.Active = false;
        node.Active = true;
        Assert.Equal("Loading.", label.Text);
    }

    [Fact]
    public void The_sample_loading_screen_holds_its_scene_back_for_four_seconds()
    {
        game.App.Scenes.Register(LoadingScene.SampleScene, () => new Node("Sample"));
        var before = game.App.Scenes.Active;
        game.Show(new Node("Loader").With(new LoadingScene()));
        game.Wait(3.9f);
        Assert.Equal(before, game.App.Scenes.Active);
        game.Wait(0.2f);
        Assert.Equal(LoadingScene.SampleScene, game.App.Scenes.Active.Name);
    }
}

public sealed class ChapterLoadingTests : IDisposable
{
    private readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_next_chapters_button_fills_and_says_it_is_loading_while_its_story_comes()
    {
        game.StartAtLevel(10, _ =>
        {
            var story = DataManager.Instance.GameData.StoryData;
            story.doneIntroBeginGameplay = true;
            story.doneRepairs = [.. Enumerable.Repeat(true, 7)];
            story.doneStories = [new() { done = true, doneReceiveReward = true }];
            DataManager.Instance.SaveData(null);
        });
        game.WaitUntil(() => game.CanTap("StoryButton"));
        game.Tap("StoryButton");
        game.WaitUntil(() => game.CanTap("Chapter2/Help"), 10);
        game.Tap("Chapter2/Help");
        game.Wait(0.4f);
        var loading = game.Find("Chapter2/Help/Face/Content/Loading");
        Assert.StartsWith("Loading.", loading.Get<Label>().Text);
        Assert.False(game.Find("Chapter2/Help/Face/Content").Children[0].Active);
        Assert.True(loading.ScreenRect.Width > 0, $"{loading.ScreenRect}");
        game.WaitUntil(() => !loading.ActiveInScene, 5);
        Assert.Equal(1, DataManager.Instance.GameData.StoryData.indexCurrentStory);
    }
}
