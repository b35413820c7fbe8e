/*
 * Checks the bot that plays levels by itself, first its judgement of single landings and then a
 * whole level. The judge weighs a ball of a given colour in a given cell on a view taken from the
 * board, with no shot fired. Only the order of the weights is checked, not their values, so they
 * can be tuned as long as a fall beats a pop and a pop beats a mere hang.
 */
using Poplark.Board;
using Poplark.Play;
using Poplark.Tests.Board;
using static Poplark.Board.BubbleColor;

namespace Poplark.Tests.Play;

public class LevelBotTests
{
    [Fact]
    public void The_judge_prefers_a_fall_to_a_pop_and_a_pop_to_a_ball_that_only_hangs()
    {
        // A heap of blue hangs from the red link at 0-5; the yellow pair on the left pops with a third.
        using var rig = new LevelRig(
            "Y Y . . . R . . . . .",
            ". . . . R R . . . .",
            ". . . . B B B . . . .",
            ". . . B B B B . . .");
        var view = BoardView.Of(rig.Board);
        float Weigh(BubbleColor color, int row, int column) =>
            ShotJudge.Weigh(view, new Cell(row, column), BubbleType.Normal, color, GameMode.ClearBubble);

        // Red at 1-6 joins the three reds that hold the heap, so seven blues would fall with them.
        var fall = Weigh(Red, 1, 6);
        var pop = Weigh(Yellow, 1, 0);
        var hang = Weigh(Green, 1, 9);
        Assert.True(fall > pop && pop > hang, $"fall {fall}, pop {pop}, hang {hang}");
        // The cell is the same for both colours, so the difference comes from the blue neighbours
        // alone.
        Assert.True(Weigh(Blue, 4, 3) > Weigh(Green, 4, 3), "beside its own colour a ball looks better");
    }

    [Fact]
    public void A_black_hole_beside_the_landing_makes_a_shot_the_worst()
    {
        using var rig = new LevelRig("B B BlackHole B B", ". . . .");
        var view = BoardView.Of(rig.Board);
        // The cell by the hole also has a blue beside it for the blue ball, while the green ball
        // at 1-9 touches nothing, so the hole has to outweigh a matching colour.
        Assert.True(ShotJudge.Weigh(view, new Cell(1, 2), BubbleType.Normal, Blue, GameMode.ClearBubble)
            < ShotJudge.Weigh(view, new Cell(1, 9), BubbleType.Normal, Green, GameMode.ClearBubble));
    }

    [Fact]
    public void The_bot_plays_a_level_to_its_end_and_counts_its_balls()
    {
        var level = BoardSketch.Level("R R B B Y Y G G R R B", "R B B Y Y G G R R B", "Y Y G G R R B B Y Y G");
        level.TotalBalls = 40;
        using var game = new Driver();
        var run = new LevelBot(game, seed: 3).Play(LevelRig.Number, level);
        Assert.True(run.Won);
        // No ball may get lost in the count: used and left together make the level's 40.
        Assert.Equal(level.TotalBalls, run.BallsUsed + run.BallsLeft);
        Assert.InRange(run.Stars, 1, 3);
        Assert.True(run.Score > run.PlayScore, "the balls left are scored at the end");
    }
}
