/*
 * Checks how a level ends: by a win, by a loss with a continue, and in the tutorial that plays
 * over the map. The sketches are small enough for one or two shots to decide the level. Listeners
 * on the session's node record when the win, loss or end message comes, so the tests can check
 * what was true at that moment as well as how often it came.
 */
using Poplark.Board;
using Poplark.Frame;
using Poplark.Play;
using Poplark.Scenes;
using Poplark.Tests.Board;
using static Poplark.Board.BubbleColor;

namespace Poplark.Tests.Play;

public class SessionTests
{
    [Theory]
    [InlineData(GameMode.ClearBubble)]
    [InlineData(GameMode.MeltIce)]
    public void A_fall_that_leaves_only_obstacles_wins_and_the_stock_is_scored(GameMode mode)
    {
        // The green ball hangs from the reds, so one red shot pops three and drops one; Rock and
        // Glass are all that stays.
        var level = BoardSketch.Level("Rock Glass . . R R", ". . . G");
        (level.Mode, level.TotalBalls) = ((int)mode, 6);
        using var rig = new LevelRig(level, null, GameBoost.DoublePoint);
        int? judged = null;
        // The score is taken inside the message, to show that the stock has been scored by the
        // time the win is announced.
        rig.Session.Node.On(QovMessageType.OnWinGame, () => judged = rig.Session.GameScore);
        // Starting an ordinary level has already cost one life.
        Assert.Equal(DataController.MAX_LIFE - 1, DataController.Instance.Life);

        rig.Fire(Red, 1, 5);
        rig.Game.WaitUntil(() => judged != null, seconds: 2);
        var (game, stockScore) = (rig.Session.Game, rig.Session.Game.CurrentBallCount * 2000);
        Assert.Equal((3, 3, 1600), (game.TargetBallCount, game.TargetBallTotalCount, game.Score));
        // Game.Score holds only the points made in play, while the judged score adds 2,000 for
        // each ball left in the stock.
        Assert.Equal(1600 + stockScore, judged);
        Assert.Equal((2, LevelRig.Number + 1), (rig.Session.GameRate, DataController.Instance.Player.CurrentLevel));
        // The obstacles that did not count towards the win must leave the board as well.
        rig.Game.WaitUntil(() => rig.Board.BubblesList.Count == 0, seconds: 1);
    }

    [Fact]
    public void Larks_that_fall_together_after_the_last_ball_win_the_level()
    {
        var level = BoardSketch.Level("P . . . R R", ". . Target Target");
        level.TotalBalls = 2;
        using var rig = new LevelRig(level);
        rig.Shoot(Blue, 0, 9);
        // Both Targets hang from the reds, so this shot drops them together, and both must be
        // counted before the level is judged.
        rig.Shoot(Red, 1, 5);
        Assert.Equal((GameState.Win, 2), (rig.Session.Game.State, rig.Session.Game.TargetBallCount));
    }

    [Fact]
    public void Running_out_of_balls_loses_once_and_a_continue_reloads()
    {
        var level = BoardSketch.Level("P . . . R R");
        level.TotalBalls = 1;
        using var rig = new LevelRig(level);
        int losses = 0;
        rig.Session.Node.On(QovMessageType.OnLoseGame, () => losses++);
        // Two balls can be fired here although the level's total is set to 1.
        Assert.Equal("2", rig.Game.TextOf("BallCount"));
        rig.Shoot(Blue, 0, 9);
        rig.Shoot(Green, 0, 7);
        rig.Game.WaitUntil(() => losses > 0);

        // At once, while the last turn's own end check is still to come.
        rig.Session.OnSaveMeDone(5);
        rig.Session.GameLoop!.ChangeState(0);
        rig.Game.Wait(3);
        // The five balls granted are split into two in the cannon and three in stock. The loss
        // count must stay at 1 even though the old turn's end check comes after the continue.
        Assert.Equal((1, 2, 3), (losses, rig.Cannon.BallsInCannon.Count, rig.Session.Game.CurrentBallCount));
        rig.Shoot(Red, 1, 4);
        // The three reds are gone, which leaves the purple ball and the two parked shots, and the
        // counter drops from 5 to 4.
        Assert.Equal(("0-0 0-7 0-9", "4"), (rig.Cells, rig.Game.TextOf("BallCount")));
    }

    [Fact]
    public void The_tutorial_level_plays_over_the_map_with_endless_balls_and_costs_no_life()
    {
        using var game = new Driver().StartAtLevel(LevelRig.Number);
        var level = BoardSketch.Level(". . . . R R");
        level.TotalBalls = 1;
        LevelDataController.Instance.SetLevelData(LevelRig.Number, level);
        // The map's camera is noted so that the last check can show it is the main one again once
        // the stage is destroyed.
        var (mapCamera, ended) = (Camera.Main, false);
        var session = LevelStage.Build(new TutorialGameStrategy(), order: 20000);
        game.App.Scenes.Active.Root.AddChild(session.Node.On(QovMessageType.OnFTUEGameplayEnd, () => ended = true));
        game.WaitUntil(() => session.isGameRunning, seconds: 1);

        // Four shots go out although the level's total is 1, so the tutorial's balls do not run
        // out.
        foreach (var (color, column) in new[] { (Blue, 1), (Green, 9), (Blue, 7), (Red, 3) })
        {
            ShooterController.Instance.BallCurrent!.SetColor(color);
            game.ShootAt(new Cell(0, column));
        }
        BubbleController.Instance.DestroyCluster([.. BubbleController.Instance.BubblesList], explodes: true);
        game.WaitUntil(() => ended);
        session.Node.Destroy();
        game.Wait(3);
        Assert.Equal((DataController.MAX_LIFE, mapCamera), (DataController.Instance.Life, Camera.Main));
    }
}
