/*
 * Plays levels to a win or a loss on a LevelRig, then checks what the end screens do with gems,
 * stars, lives and boosts. The win tests fire a single red ball at two reds. The loss tests start
 * from LoseLevel, which hands back a rig with the continue offer showing, and the caller disposes
 * of it. Results are read from singletons such as DataController.Instance and from the rig's
 * session, so a test that restarts or changes scene waits for the new state before it reads.
 */
using Poplark.Board;
using Poplark.Frame;
using Poplark.Play;
using Poplark.Tests.Board;
using Story.Example;
using static Poplark.Board.BubbleColor;

namespace Poplark.Tests.Play;

public class EndScreenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_game_during_the_win_keeps_all_it_earned_and_pays_it_once(bool onScreen)
    {
        // One red ball joins the two reds and empties the board while balls remain. The rating
        // scores are low enough for this win to earn three stars, which the assertions below count
        // on.
        var level = BoardSketch.Level(". . . . R R");
        (level.TotalBalls, level.RatingScores) = (4, [100, 200, 300]);
        using var rig = new LevelRig(level);
        var gems = DataController.Instance.Gem;
        rig.Fire(Red, 0, 6);
        // The state turns to Win before WinResult is set. The false case closes the game inside
        // that gap, the true case after it, and both must end with the same totals.
        rig.Game.WaitUntil(() => rig.Session.Game.State == GameState.Win);
        if (onScreen)
            rig.Game.WaitUntil(() => rig.Session.WinResult != null);
        else
            Assert.Null(rig.Session.WinResult);

        rig.Game.Restart();
        rig.Game.WaitForPlayer();
        rig.Game.Wait(1);
        // Fetched after the restart, so the assertions see what was kept and not the state of the
        // closed game.
        var player = DataController.Instance.Player;
        Assert.Equal((LevelRig.Number + 1, 3), (player.CurrentLevel, player.LevelRatings[LevelRig.Number - 1]));
        // A first win with three stars pays 1 + 2 + 3 = 6 gems. A second payment on restart would
        // make it 12 and fail here.
        Assert.Equal(gems + LevelResult.GemsFor(-1, 3), DataController.Instance.Gem);
        Assert.Equal(3, DataManager.Instance.Stars.Amount);
        Assert.True(player.BestScores[LevelRig.Number - 1] >= 300);
    }

    /// <summary>Every room under the win's figures shows its button or what became of it, so no hole is left.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_win_leaves_no_empty_room_among_its_buttons(bool wonBefore, bool doubles)
    {
        var level = BoardSketch.Level(". . . . R R");
        (level.TotalBalls, level.RatingScores) = (4, [100, 200, 300]);
        using var rig = new LevelRig(level);
        // With three stars already on record the win has no new star to pay for, and the count
        // below expects one room instead of two.
        if (wonBefore)
            DataController.Instance.Player.LevelRatings[LevelRig.Number - 1] = 3;
        rig.Fire(Red, 0, 6);
        rig.Game.WaitFor("GameWinState/Continue", 20);
        if (doubles)
        {
            rig.Game.Tap("GameWinState/Double");
            rig.Game.Tap("AdCard/Done", patience: 20);
            rig.Game.WaitFor("GameWinState/Doubled", 5);
        }
        rig.Game.Wait(1);
        var buttons = rig.Game.Find("GameWinState/Buttons");
        var rooms = buttons.Children.Where(room => room.ActiveInScene).ToList();
        // Y is the lower edge and Top the upper one, so these two span the rooms from the lowest
        // to the highest.
        var (top, bottom) = (rooms.Max(room => room.ScreenRect.Top), rooms.Min(room => room.ScreenRect.Y));

        Assert.Equal(wonBefore ? 1 : 2, rooms.Count);
        // The container must be as high as the rooms it shows, within one unit; space kept for a
        // hidden room would make it taller.
        Assert.InRange(buttons.ScreenRect.Height, top - bottom - 1, top - bottom + 1);
        Assert.All(rooms, room => Assert.Single(room.Children, shown => shown.ActiveInScene));
        Assert.Equal(doubles, rig.Game.Sees("GameWinState/Doubled"));
    }

    /// <summary>
    /// Stars above the old rating pay their own number: from 1 to 3 gives 2 + 3 = 5, and from -1,
    /// no rating yet, to 3 gives 6. A worse result, 3 to 1, pays nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(-1, 3, 6)]
    [InlineData(1, 3, 5)]
    [InlineData(3, 1, 0)]
    public void Each_star_pays_its_number_the_first_time_it_is_earned(int old, int now, int gems) =>
        Assert.Equal(gems, LevelResult.GemsFor(old, now));

    [Fact]
    public void A_double_tap_buys_one_continue_and_the_next_costs_more()
    {
        using var rig = LoseLevel();
        var offer = rig.Game.Find("SaveMeState").Get<SaveMeState>();
        var gems = DataController.Instance.Gem = 500;

        // The handler is called directly, twice with no frame between, so the second call arrives
        // before the screen can react to the first. Only one price of 40 may be taken: 500 becomes
        // 460.
        offer.OnClickGem();
        offer.OnClickGem();
        Assert.Equal((gems - 40, 3), (DataController.Instance.Gem, rig.Session.Game.CurrentBallCount));
        Assert.Equal(0, rig.Session.GameLoop!.CurrentIndex);

        rig.Game.WaitUntil(() => rig.Session.isGameRunning);
        // Ends the game by hand to bring the offer back without playing out the balls just bought.
        rig.Session.EndGame(GameState.Lose);
        rig.Game.WaitFor("SaveMeState/BuyWithGems", 20);
        Assert.Equal("60", rig.Game.TextOf("SaveMeState/BuyWithGems/Price"));
        offer.OnClickGem();
        // Both continues together cost 40 + 60 = 100 gems.
        Assert.Equal((gems - 100, 4), (DataController.Instance.Gem, rig.Session.Game.CurrentBallCount));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void The_offers_gem_counter_hides_the_goal_counter_beneath_it_whole(int width, int height)
    {
        using var rig = LoseLevel(new DriverOptions { ScreenWidth = width, ScreenHeight = height });
        rig.Game.Wait(1);
        var (gems, goal) = (rig.Game.Find("ContinueScreen/GemCount").ScreenRect, rig.Game.Find("GameUI/Target").ScreenRect);

        Assert.Equal(Pixels(goal), Pixels(gems));
    }

    /// <summary>
    /// Rounding to whole pixels keeps tiny layout differences from failing the comparison: 9.6 and
    /// 10.4 both become 10.
    /// </summary>
    private static (int, int, int, int) Pixels(Rect rect) =>
        ((int)MathF.Round(rect.X), (int)MathF.Round(rect.Y), (int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height));

    [Fact]
    public void A_running_streak_warns_before_the_loss_and_the_warning_leads_back_to_the_offers()
    {
        using var rig = LoseLevel();
        Assert.True(StreakWarning.IsRunning);
        // While a streak runs, closing the offer brings up the warning instead of the loss, and
        // PlayOn returns to the offer.
        rig.Game.Tap("SaveMeState/Close");
        rig.Game.Tap("SaveMeState/PlayOn");
        rig.Game.WaitUntil(() => rig.Game.CanTap("SaveMeState/BuyWithGems"));

        // Having gone back, the player is warned again before losing.
        rig.Game.Tap("SaveMeState/Close");
        rig.Game.WaitUntil(() => rig.Game.CanTap("SaveMeState/PlayOn"));
        // Index 1 goes with the warning; a loop still at the offer stands at 0, as the double tap
        // test shows.
        Assert.Equal(1, rig.Session.GameLoop!.CurrentIndex);
        rig.Game.Tap("SaveMeState/Close");
        rig.Game.WaitFor("GameLoseState", 20);
    }

    [Theory]
    [InlineData(0, SceneNames.Map, 0)]
    [InlineData(2, SceneNames.Game, 1)]
    public void A_retry_with_a_boost_plays_only_when_a_life_pays_for_it(int lives, string scene, int livesAfter)
    {
        using var rig = LoseLevel();
        rig.Game.Tap("SaveMeState/Close");
        // The first Close ends at the lose screen only when no streak is running. Otherwise it
        // shows the warning, which needs a Close of its own.
        if (rig.Game.Sees("StreakWarning"))
            rig.Game.Tap("SaveMeState/Close");
        var lose = rig.Game.WaitFor("GameLoseState", 20).Get<GameLoseState>();
        rig.Game.WaitUntil(() => lose.hasPanelInited);
        // Set once the lose panel is ready, so the retry starts from exactly the lives of this
        // case.
        var data = DataController.Instance;
        (data.Life, data.Player.CurrentLevel) = (lives, 500);
        // The reward may be any of the three boosts, so their sum is compared and not one amount.
        var boosts = data.GetCollectibleById(CollectibleType.Extra_Swap).amount + data.GetCollectibleById(CollectibleType.Gather).amount
            + data.GetCollectibleById(CollectibleType.Double_Point).amount;

        lose.OnEarnReward();
        // Waiting for loading to begin comes first; otherwise the next wait could pass at once,
        // before the scene change has started.
        rig.Game.WaitUntil(() => SceneController.Instance.isLoading);
        rig.Game.WaitUntil(() => !SceneController.Instance.isLoading);
        Assert.Equal(scene, rig.Game.Scene);
        rig.Game.Wait(1);
        Assert.Equal(livesAfter, DataController.Instance.Life);
        var after = data.GetCollectibleById(CollectibleType.Extra_Swap).amount + data.GetCollectibleById(CollectibleType.Gather).amount
            + data.GetCollectibleById(CollectibleType.Double_Point).amount;
        // Without a life the player lands on the map and keeps the boost, so the stock grows by
        // one. With 2 lives one is spent, the boost goes into the game and the stock is unchanged.
        Assert.Equal(boosts + (scene == SceneNames.Map ? 1 : 0), after);
    }

    [Theory]
    [InlineData(GameMode.ClearBubble)]
    [InlineData(GameMode.DropThief)]
    [InlineData(GameMode.PutOutFire)]
    public void Restarting_a_map_level_of_any_mode_plays_that_level_again(GameMode mode)
    {
        var level = BoardSketch.Level("R R B B Y Y");
        // The level stores its mode as a number, and the restarted game must read the same mode
        // back from it.
        level.Mode = (int)mode;
        using var rig = new LevelRig(level);
        rig.Game.Tap("GameUI/Gear");
        rig.Game.Tap("GameUI/Quit");
        rig.Game.Tap("QuitPanel/Restart");
        rig.Game.WaitUntil(() => SceneController.Instance.isLoading);
        rig.Game.WaitUntil(() => !SceneController.Instance.isLoading);
        Assert.Equal(SceneNames.Game, rig.Game.Scene);
        Assert.Equal((LevelRig.Number, mode), (Global.Level, GameController.Instance.Game.Mode));
    }

    /// <summary>A level whose single ball is spent and whose continue offer is showing.</summary>
    private static LevelRig LoseLevel(DriverOptions? options = null)
    {
        var level = BoardSketch.Level("P . . . R R Y Y B B G");
        level.TotalBalls = 1;
        var rig = new LevelRig(level, options);
        // Neither shot can clear anything: the board has a single G, so green makes only two, and
        // blue lands at the far end from the two Bs. The level therefore ends in a loss.
        rig.Shoot(Blue, 1, 0);
        rig.Shoot(Green, 1, 9);
        rig.Game.WaitFor("SaveMeState/BuyWithGems", 20);
        return rig;
    }
}
