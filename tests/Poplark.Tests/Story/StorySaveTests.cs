/*
 * Runs a real game against its own data folder and checks what the story's save file holds and how
 * a later start reads it. The tests change DataManager's data, save, then restart or load a level
 * and look at the data again. They cover a full round trip, a torn file and an index out of range;
 * the last one checks the price table's bounds and totals.
 */
using System.Text.Json.Nodes;
using Poplark.Frame;
using Poplark.Tools;
using Story;
using Story.Example;

namespace Poplark.Tests.Story;

public sealed class StorySaveTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's game or
    /// saved files.
    /// </summary>
    private readonly Driver game = new();

    public void Dispose() => game.Dispose();

    private string PathOf(string name) => Path.Combine(game.DataFolder, name);

    /// <summary>
    /// XOR with the same key undoes itself, so the one operation both scrambles and restores the
    /// text.
    /// </summary>
    private static string Scrambled(string text) => KVX.Utils.XOROperator(text, GameSettings.Current.Saves.StoryKey);

    [Fact]
    public void The_story_is_saved_scrambled_in_field_order_and_comes_back_whole()
    {
        game.WaitForScene(SceneNames.MapTutorial);
        var story = DataManager.Instance;
        story.Stars.Amount = 12;
        story.GameData.StoryData.doneRepairs[2] = true;
        story.GameData.StoryData.tutorialRepairStep = 2;
        story.SaveData(null);

        var saved = JsonNode.Parse(Scrambled(File.ReadAllText(PathOf(DataManager.SaveFile))))!.AsObject();
        // The joined keys pin the order of the fields as well as their names, so reordering the
        // saved members fails here.
        Assert.Equal("collectibles storyData", string.Join(' ', saved.Select(field => field.Key)));
        Assert.Equal(
            "indexCurrentStory doneIntro doneIntroBeginGameplay doneRepairs doneStories doneTutClickStory doneTutClickRepair doneTutorial tutorialRepairStep",
            string.Join(' ', saved["storyData"]!.AsObject().Select(field => field.Key)));
        Assert.Equal("""{"collectibles":[{"id":90000000,"amount":12}]}""", saved["collectibles"]!.ToJsonString());
        Assert.Equal(10, saved["storyData"]!["doneStories"]!.AsArray().Count);

        // The crash leaves only what SaveData already wrote, so the values read below must come
        // from the file.
        game.Restart(crash: true);
        game.WaitForPlayer();
        var data = DataManager.Instance.GameData.StoryData;
        Assert.Equal((12, true, 2), (DataManager.Instance.Stars.Amount, data.doneRepairs[2], data.tutorialRepairStep));
    }

    [Fact]
    public void An_unreadable_story_file_is_moved_aside_and_not_overwritten()
    {
        // The torn file makes the game log an error, which this test expects and checks at its
        // end.
        game.AllowErrors = true;
        game.WaitForPlayer();
        // The file is replaced between closing and starting, so the next load is the first to meet
        // it.
        game.Restart(whileClosed: () => File.WriteAllText(PathOf(DataManager.SaveFile), "torn{"));
        game.WaitForScene(SceneNames.MapTutorial);
        Assert.Equal(0, DataManager.Instance.Stars.Amount);
        Assert.Equal("torn{", File.ReadAllText(PathOf(DataManager.SaveFile + ".unreadable")));
        Assert.Contains(game.Log.Errors, error => error.Contains(DataManager.SaveFile));
    }

    [Theory]
    [InlineData(99, 9)]
    [InlineData(-4, 0)]
    public void A_stored_story_index_outside_the_stories_is_clamped(int stored, int shown)
    {
        game.StartAtLevel(20, _ =>
        {
            DataManager.Instance.GameData.StoryData.indexCurrentStory = stored;
            DataManager.Instance.SaveData(null);
        });
        game.Wait(0.5f);
        Assert.Equal(shown, DataManager.Instance.GameData.StoryData.indexCurrentStory);
        // The list of repairs must fit the clamped story, not the stored index: 99 becomes 9, and
        // the length is that of the place nine after Scene1.
        Assert.Equal(StorySceneData.Of(IDScene.Scene1 + shown).items.Length, DataManager.Instance.GameData.StoryData.doneRepairs.Count);
    }

    [Fact]
    public void Prices_clamp_their_indices_and_the_stories_cost_about_two_stars_a_level_over_270_levels()
    {
        game.WaitForPlayer();
        var config = GameResource.Instance;
        // Negative indices fall back to the first story and first repair; the next check shows
        // that too large ones stop at the last of each.
        Assert.Equal(config.GetAmountStory(0, 0), config.GetAmountStory(-3, -1));
        Assert.Equal(config.StoryConfig.storyDataConfigs[^1].hammerNeedToRepair[^1], config.GetAmountStory(10, 50));
        int total = config.StoryConfig.storyDataConfigs.Sum(story => story.hammerNeedToRepair.Sum());
        // Over 270 levels this allows a total from 486 to 594 stars.
        Assert.InRange(total / 270.0, 1.8, 2.2);
        foreach (var story in config.StoryConfig.storyDataConfigs)
            Assert.Equal(StorySceneData.Of(story.id).items.Length, story.hammerNeedToRepair.Length);
    }
}
