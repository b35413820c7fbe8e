/*
 * Plays levels through a Driver and checks which teaching popups the panel queue shows, in what
 * order, and how play goes on after them. Several tests load a level and hand the queue to Taught,
 * which closes each popup as a player would and returns the names it met, so an expected list
 * states both the order and that nothing else came. What has been taught is remembered from one
 * load to the next within a Driver, so the order of LoadLevel calls in a test matters. The game's
 * state is read through static Instance properties, which follow the Driver that the test has just
 * created.
 */
using Poplark.Frame;
using Poplark.Meta;
using Poplark.Play;
using CollectibleType = Story.Example.CollectibleType;

namespace Poplark.Tests.Play;

public class TutorialTests
{
    /// <summary>The level's move takes its one lesson, so the new kind is taught on the next level that has it, once.</summary>
    [Fact]
    public void A_level_teaches_its_goal_the_armed_boosts_and_one_lesson_of_its_own()
    {
        using var game = new Driver();
        var board = BoardSketch.Level("R R B B Y Y G G", ". Bomb . . R R");
        game.LoadLevel(2, board, GameBoost.DoublePoint, GameBoost.Gather);
        // Two boosts are armed but a single ActivedBoosterTutorial is expected, so they share one
        // popup. The bomb on the board adds no kind_bomb here, because swap has already taken this
        // level's lesson.
        Assert.Equal(["goal_clear", nameof(ActivedBoosterTutorial), "swap"], Taught(game));
        Assert.True(GameUI.Instance.x2BoostEffect.Active);
        Assert.True(ShooterController.Instance.partnerController.gartherBoostEffect.Active);
        // Taught checks that time stands at 0 under a lesson; this checks that closing the last
        // popup has set it back to normal speed.
        Assert.Equal(1, Clock.TimeScale);

        game.LoadLevel(4, board);
        Assert.Equal(["goal_clear", "kind_bomb"], Taught(game));
        // Loading the same level and board again tells the two sorts apart: goal_clear returns on
        // each load, while kind_bomb was used up by the load before.
        game.LoadLevel(4, board);
        Assert.Equal(["goal_clear"], Taught(game));
    }

    [Fact]
    public void The_endless_lesson_counts_as_had_as_soon_as_it_is_queued()
    {
        using var game = new Driver().StartAtLevel(40);
        // The mode, the level and the armed boost are set before the scene is loaded, so that it
        // finds them when it fills its queue.
        LevelDataController.Instance.IsInEndlessMode = true;
        (Global.Level, Global.GameBoosts) = (1, [GameBoost.DoublePoint]);
        SceneController.Instance.LoadScene(SceneNames.Endless);
        game.WaitForScene(SceneNames.Endless);
        // Stops at the first popup without closing it. The flag checked next must therefore be set
        // while the endless lesson is still waiting behind the boost popup; running Taught first
        // would not tell queued from shown.
        game.WaitUntil(() => PanelQueuedManager.Instance.activePanel?.Find<ActivedBoosterTutorial>() is not null);
        Assert.Equal(1, Prefs.GetInt(EndlessIcon.ENDLESS_TUT_POPUP2));
        Assert.Equal([nameof(ActivedBoosterTutorial), EndlessIcon.ENDLESS_TUT_POPUP2], Taught(game));
    }

    [Theory]
    [InlineData("TutorialPanelController/TrySwap")]
    [InlineData("TutorialPanelController/Subject")]
    public void The_swap_lesson_swaps_the_cannons_balls_from_its_button_or_its_picture(string path)
    {
        using var game = new Driver();
        game.LoadLevel(2, BoardSketch.Level("R R B B Y Y G G"));
        // On level 2 the goal lesson comes before the swap lesson, so its Ok has to be tapped
        // before TrySwap can appear.
        game.Tap("TutorialPanelController/Ok");
        game.WaitFor("TutorialPanelController/TrySwap");
        // Kept by reference before the tap, so that Same proves this very ball became the current
        // one; a fresh ball of the same colour would fail.
        var second = ShooterController.Instance.BallsInCannon[1];
        game.Tap(path);
        Assert.Same(second, ShooterController.Instance.BallCurrent);
    }

    [Fact]
    public void A_new_player_is_taught_the_first_shot_then_the_goal_and_the_swap_in_the_storys_two_levels()
    {
        using var game = new Driver();
        game.OpenFirstStory();
        game.TapOfferedItem();
        game.WaitFor("TutorialGameplay");
        // Taught also presses Ok on the lesson and returns once the game is running, which lets
        // PlayToEnd start at once.
        Assert.Equal([TutorialController.FirstGameplay.Id], Taught(game));
        game.PlayToEnd();
        game.WaitUntilGone("TutorialGameplay");

        game.WaitUntil(game.SeesOfferedItem, 20);
        game.TapOfferedItem();
        game.WaitFor("TutorialGameplay");
        Assert.Equal(["goal_clear", "swap"], Taught(game));
    }

    [Fact]
    public void The_storys_first_level_keeps_the_aiming_reminder_up_after_its_lesson_until_the_first_shot()
    {
        using var game = new Driver();
        game.OpenFirstStory();
        game.TapOfferedItem();
        game.WaitFor("TutorialPanelController/Ok");
        Assert.False(game.Sees("Coach"));
        game.Tap("TutorialPanelController/Ok");
        game.WaitUntil(() => GameController.Instance.isGameRunning);
        // A second passes without a shot, so the reminder has to be there while the player
        // hesitates and not just at the instant play begins.
        game.Wait(1);
        Assert.True(game.Sees("Coach"));
        game.Fire(10);
        // There is no WaitUntil here: the reminder must be gone by this one step after Fire
        // returns, so a late hide fails.
        game.Step();
        Assert.False(game.Sees("Coach"));
    }

    /// <summary>Only a tap on Play itself plays; a tap beside it only closes the hint.</summary>
    [Theory]
    [InlineData("CallbackTutorial/PressTarget", true)]
    [InlineData("CallbackTutorial/Anywhere", false)]
    public void A_boosts_first_level_popup_gives_one_then_points_at_Play(string tapped, bool plays)
    {
        using var game = new Driver();
        // Read from the player's data, so the test follows the unlock level if that is changed.
        int level = game.WaitForPlayer().GetLevelUnlockCollectible(CollectibleType.Double_Point);
        game.StartAtLevel(level).ClearMap();
        LevelPopup.Spawn(level, isWorldCanvas: true, isEndlessLevel: false);
        game.WaitFor("CallbackTutorial");
        // CallbackTutorial shows twice. This tap takes the gift and arms the boost; the wait for
        // the words "Now tap Play" then makes sure that the tap under test lands on the second
        // hint and not on the first.
        game.Tap("CallbackTutorial/Anywhere");
        Assert.Equal([GameBoost.DoublePoint], Global.GameBoosts);
        game.WaitUntil(() => game.HintSays("Now tap Play"));
        Assert.Equal(SceneNames.Map, game.Scene);

        game.Tap(tapped);
        // When the tap only closes the hint, a second is let pass before the scene is checked,
        // since a level started by mistake would need time to leave the map. Play is then tapped
        // by hand, so both cases meet again in the game scene with the boost still armed.
        if (!plays)
        {
            game.WaitUntilGone("CallbackTutorial");
            game.Wait(1);
            Assert.Equal(SceneNames.Map, game.Scene);
            game.Tap("LevelPopup/PlayLevel");
        }
        game.WaitForScene(SceneNames.Game);
        game.WaitForPlay();
        Assert.Equal(level, GameController.Instance.Level);
        Assert.True(GameUI.Instance.x2BoostEffect.Active);
    }

    [Fact]
    public void The_first_level_teaches_nothing_and_takes_shots_at_once()
    {
        using var game = new Driver();
        game.LoadLevel(1, BoardSketch.Level("R R B B Y Y G G"));
        game.WaitUntil(() => GameController.Instance.isGameRunning);
        // Queued panels are children of this node, so no children means none showing and none
        // waiting. Taught cannot be used for this level, because it begins by waiting for a popup.
        Assert.Empty(PanelQueuedManager.Instance.Node.Children);
    }

    [Fact]
    public void The_starter_pack_waits_behind_the_lessons_of_its_level_and_goes_once_bought()
    {
        using var game = new Driver();
        var board = BoardSketch.Level("R R B B Y Y G G", ". Bomb . . R R");
        int packLevel = game.WaitForPlayer().StarterPackDataSO.packList.packs[0].level;
        // The level before the pack's shows no offer. It also uses up the bomb lesson, which is
        // why the same board brings no kind_bomb when it is loaded at packLevel further down.
        game.LoadLevel(packLevel - 1, board);
        Assert.Equal(["goal_clear", "kind_bomb"], Taught(game));

        // Rock is a kind not yet taught, so this load has a goal, a boost, a lesson and the offer
        // together and fixes their order, with the offer last.
        game.LoadLevel(packLevel, BoardSketch.Level("R R B B Y Y G G", ". Rock . . R R"), GameBoost.DoublePoint);
        Assert.Equal(["goal_clear", nameof(ActivedBoosterTutorial), "kind_rock", nameof(NewStarterPackController)], Taught(game));
        Assert.True(GameController.Instance.isGameRunning);

        int gems = DataController.Instance.Gem;
        game.LoadLevel(packLevel, board);
        // The offer was closed unbought on the last load, so it comes again, and this callback
        // buys it in place of the default Close. The reward is claimed here too, because Taught
        // does not go on while a popup is left.
        var taught = Taught(game, atOffer: () =>
        {
            game.Tap("NewStarterPackController/Buy");
            game.Tap("StoreSheet/Confirm");
            game.Tap("RewardPanelController/Claim");
        });
        // A first purchase is thanked once, in its turn.
        Assert.Equal(["goal_clear", nameof(NewStarterPackController), nameof(RemoveAdsSucceedController)], taught);
        Assert.True(Spending.HasBought(GameSettings.Current.Store.FirstStarterPackId));
        Assert.Equal(gems + 400, DataController.Instance.Gem);

        game.LoadLevel(packLevel, board);
        Assert.Equal(["goal_clear"], Taught(game));
    }

    /// <summary>Closes each teaching popup as it shows, and names them in order. The starter pack is closed unless
    /// <paramref name="atOffer"/> takes it.</summary>
    private static List<string> Taught(Driver game, Action? atOffer = null)
    {
        // Needs at least one popup to come, as the first wait does not end otherwise. On return
        // the queue has run empty and the game is running.
        var taught = new List<string>();
        game.WaitUntil(() => PanelQueuedManager.Instance.activePanel is not null);
        while (PanelQueuedManager.Instance.activePanel is { } panel)
        {
            if (panel.Find<TutorialPanelController>() is { } tutorial)
            {
                Assert.Equal(0, Clock.TimeScale);
                taught.Add(tutorial.tutorialId);
                game.Tap("TutorialPanelController/Ok");
            }
            else
            {
                // ActivedBoosterTutorial is named here but matches neither branch below, so
                // nothing is tapped for it and the wait after them relies on it closing by itself.
                taught.Add(panel.Name);
                if (panel.Find<NewStarterPackController>() is not null)
                    (atOffer ?? (() => game.Tap("NewStarterPackController/Close")))();
                else if (panel.Find<RemoveAdsSucceedController>() is not null)
                    game.Tap("RemoveAdsSucceedController/Ok");
            }
            // A tap need not close its panel at once. Without this wait the loop could meet the
            // same panel again and name it twice.
            game.WaitUntil(() => PanelQueuedManager.Instance.activePanel != panel);
            // The next waits until no popup is left on the screen, the reward for a purchase included.
            game.WaitUntil(() => PanelQueuedManager.Instance is { activePanel: not null } or { Node.Children.Count: 0 });
        }
        game.WaitUntil(() => GameController.Instance.isGameRunning);
        return taught;
    }
}
