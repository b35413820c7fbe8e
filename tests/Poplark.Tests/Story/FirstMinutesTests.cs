/*
 * Runs the opening of the game from end to end: the intro film, the dialogue, two tutorial levels
 * that each win an item, and the move to the ordinary map. Progress is read from the story data
 * and from texts on screen, and Restart is called in the middle of steps to see which are kept and
 * which begin again. WinTutorialLevel carries the path from one offered item to the next. xUnit
 * builds a new instance of the class for each test, so each has a Driver of its own.
 */
using Poplark.Board;
using Poplark.Frame;
using Poplark.Play;
using Poplark.Tools;
using Story.Example;

namespace Poplark.Tests.Story;

/// <summary>A new player, from the cut-scene to the third level, and closing the game on the way.</summary>
public sealed class FirstMinutesTests : IDisposable
{
    private readonly Driver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, so that after a Restart it follows the DataManager that is then
    /// current.
    /// </summary>
    private global::Story.StoryData Data => DataManager.Instance.GameData.StoryData;

    [Fact]
    public void A_new_player_is_led_from_the_cut_scene_through_two_won_items_to_level_3()
    {
        game.OpenFirstStory();
        Assert.Equal("Fix", game.TextOf("Stories/Story1/Buttons/Button_fireplace/Tag/Price"));
        WinTutorialLevel();
        // One win gives one repair, leaves no star over and moves the player on to level 2.
        Assert.Equal((1, 0, 2), (Data.RepairCount, DataManager.Instance.Stars.Amount, DataController.Instance.Player.CurrentLevel));
        WinTutorialLevel();
        Assert.True(Data.doneTutClickRepair);
        // The third item is not won by a tutorial level: tapping it marks the tutorial done and
        // opens the popup for too few stars, whose Play leads to level 3.
        game.TapOfferedItem();
        Assert.True(Data.doneTutorial);
        game.Tap("NotEnoughHammers/Play");
        game.Tap("PlayLevel");
        game.WaitForScene(SceneNames.Game);
        Assert.Equal(3, Global.Level);

        game.Restart();
        game.WaitForScene(SceneNames.Map);
        Assert.Equal((2, true), (Data.RepairCount, Data.doneTutorial));
    }

    [Fact]
    public void Closing_in_the_middle_of_a_tutorial_level_comes_back_to_the_same_item()
    {
        game.OpenFirstStory();
        game.TapOfferedItem();
        game.WaitFor("TutorialGameplay");
        // The level has begun but is not won, so after the restart the same item must still be on
        // offer and no repair counted.
        game.Restart(crash: true);
        game.WaitForScene(SceneNames.MapTutorial);
        game.WaitUntil(game.SeesOfferedItem, 10);
        Assert.Equal("Fix", game.TextOf("Stories/Story1/Buttons/Button_fireplace/Tag/Price"));
        WinTutorialLevel();
        Assert.Equal(1, Data.RepairCount);

        game.TapOfferedItem();
        game.WaitFor("TutorialGameplay");
        game.Restart(crash: true);
        game.WaitForScene(SceneNames.MapTutorial);
        WinTutorialLevel();
        Assert.Equal((2, 2), (Data.RepairCount, Data.tutorialRepairStep));

        // Both items are won, but the third has not been tapped, so the tutorial is not done and
        // the game still opens in MapTutorial.
        game.Restart();
        game.WaitForScene(SceneNames.MapTutorial);
        game.WaitUntil(game.SeesOfferedItem, 10);
        game.TapOfferedItem();
        game.WaitFor("NotEnoughHammers/Play");
    }

    [Fact]
    public void The_film_waits_for_the_loading_screen_to_go_so_its_first_caption_shows_its_whole_time()
    {
        game.WaitFor("IntroStory");
        // Time is counted from the end of loading. The first caption must still show at 3.3
        // seconds and the second by 4.3; a film running behind the loading screen would change too
        // early.
        game.WaitUntil(() => !SceneController.Instance.isLoading);
        game.Wait(3.3f);
        Assert.Equal(Loc.Get("story_intro_1"), game.TextOf("IntroStory/Caption"));
        game.Wait(1);
        Assert.Equal(Loc.Get("story_intro_2"), game.TextOf("IntroStory/Caption"));
    }

    [Fact]
    public void Closing_during_the_film_or_the_opening_dialogue_starts_that_step_again()
    {
        game.WaitForScene(SceneNames.MapTutorial);
        game.WaitFor("IntroStory");
        game.Restart(crash: true);
        game.WaitForScene(SceneNames.MapTutorial);
        game.WaitUntil(() => game.CanTap("IntroStory/Close"), 30);
        game.Tap("IntroStory/Close");
        game.Tap("StoryButton");
        game.WaitFor("StoryIntroBeginGameplay/Stage/Speaker_left");
        game.Restart(crash: true);
        game.WaitForScene(SceneNames.MapTutorial);
        // The film was closed before this restart, so it must not return; only the dialogue, which
        // was cut off, starts again.
        Assert.False(game.Sees("IntroStory"));
        game.Tap("StoryButton");
        game.Tap("StoryIntroBeginGameplay/Stage/Skip", patience: 5);
        game.WaitUntil(game.SeesOfferedItem, 10);
        Assert.True(Data.doneIntroBeginGameplay);
    }

    [Fact]
    public void The_goal_over_the_tutorial_level_moves_below_the_cannon_once_play_begins()
    {
        game.OpenFirstStory();
        game.TapOfferedItem();
        var goal = game.WaitFor("TutorialHud/Goal");
        var middle = goal.ScreenPosition;
        game.WaitForPlay();
        game.Wait(0.5f);
        var muzzle = GameController.Instance.GameCamera.WorldToScreen(ShooterController.Instance.Muzzle);
        // A larger Y is higher up here, so the maximum of the three tops is the goal's upper edge,
        // and that edge has to lie below the muzzle.
        var highest = new[] { "Banner", "Prize", "Count" }.Max(part => goal[part].ScreenRect.Top);
        Assert.True(highest < muzzle.Y - BubbleController.CellSize,
            $"The goal reaches {highest} from {middle.Y}, into the field above the cannon at {muzzle.Y}.");
    }

    [Fact]
    public void The_goal_over_the_tutorial_level_counts_the_item_won_as_the_last_bubble_goes()
    {
        game.OpenFirstStory();
        game.TapOfferedItem();
        game.WaitFor("TutorialHud/Goal");
        game.WaitForPlay();
        Assert.Equal("0/1", game.TextOf("TutorialHud/Goal/Count"));
        // A copy of the list is passed, so the cluster stays the same even if BubblesList changes
        // while its bubbles go.
        BubbleController.Instance.DestroyCluster([.. BubbleController.Instance.BubblesList], explodes: false);
        game.Step();
        Assert.Equal("1/1", game.TextOf("TutorialHud/Goal/Count"));
    }

    private void WinTutorialLevel()
    {
        // Needs an item on offer, now or soon, and ends with the next one on offer, so calls can
        // follow each other. The last wait also lets the won repair be played before the caller
        // reads RepairCount.
        game.WaitUntil(game.SeesOfferedItem, 20);
        game.TapOfferedItem();
        game.WaitFor("TutorialGameplay");
        game.PlayToEnd();
        game.WaitUntilGone("TutorialGameplay");
        game.WaitUntil(game.SeesOfferedItem, 20);
    }
}
