/*
 * Plays random levels with random shots and boosters, and checks after each finished turn that the
 * board is still consistent. One seed drives the level, the frame length and the shots, so a
 * failing seed can be run again. The test keeps its own count of balls that came in and were
 * swallowed, and compares it with the board and the recorded ends. AssertSound then compares the
 * grid with the board's lists and searches afresh for bubbles that hang from nothing.
 */
using Poplark.Board;
using Poplark.Play;
using Poplark.Tests.Board;

namespace Poplark.Tests.Play;

public class RandomPlayTests
{
    /// <summary>
    /// The level is given twice this many balls and a turn fires at most one, so the stock does not
    /// run out before the loop ends.
    /// </summary>
    private const int Turns = 30;

    /// <summary>
    /// Glass is listed twice, which doubles its chance of being picked.
    /// </summary>
    private static readonly string[] Specials =
    [
        "RB", "YG", "Ghost:R", "Ghost:B", "Fog", "Bomb", "Rocket", "Slash", "PaperPlane:R", "PaperPlane:Y", "Glass", "Glass",
        "Target", "BlackHole", "Rock", "Rubber:R", "Rubber:B", "Drone", "Ice1", "Ice2", "Whirlpool", "Clone", "Stone", "Seed",
    ];

    /// <summary>
    /// Boosters are picked by enum order, so a value added after Rubber joins this pool by itself.
    /// </summary>
    private static readonly BubbleType[] Boosters = [.. Enum.GetValues<BubbleType>().Where(type => type > BubbleType.Rubber)];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 24)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_board_holds_together_after_every_turn(int seed)
    {
        var dice = new Dice(seed);
        var options = new DriverOptions { Seed = seed, FrameSeconds = dice.Pick([1 / 60f, 1 / 60f, 1 / 144f, 1 / 12f]) };
        using var rig = new LevelRig(RandomLevel(dice), options, seed % 3 == 0 ? [GameBoost.ExtraSwap] : []);
        // The level's own bubbles count as entered from the start, so the balance below covers
        // them as well as the fired balls.
        var (entered, swallowed) = (rig.Board.BubblesList.Count, 0);

        for (int turn = 0; turn < Turns && rig.Session.isGameRunning; turn++)
        {
            if (dice.Value < 0.3f)
                rig.Cannon.SpawnSpecialBall(dice.Pick(Boosters));
            var ball = rig.Cannon.BallCurrent!;
            // Life is noted before the shot; if it differs later, the node no longer stands for
            // this ball.
            var (life, angle) = (ball.Node.Life, dice.Range(-75f, 75f));
            rig.Cannon.RotateGuideLiner(angle);
            var marked = rig.Board.GetCellDestination();
            rig.Cannon.Shoot(rig.Cannon.Muzzle + Maths.Direction(90 + angle));
            // A ball still in the cannon means that the shot was refused, as for a bouncy ball
            // without a wall. The booster is put back and nothing is counted.
            if (rig.Cannon.BallCurrent == ball)
            {
                rig.Cannon.CancelSpecialBall();
                continue;
            }
            entered++;
            rig.Game.WaitUntil(() => !ball.IsMoving);
            // Counted on landing and before the turn plays out, so that a ball removed later by
            // the turn's own pops is not taken for a swallowed one.
            swallowed += ball.Node.Life != life ? 1 : 0;
            rig.Game.WaitForTurn();
            if (!rig.Session.isGameRunning)
                break;

            // If the ball still hangs after the turn, it must be in the cell that the guide marked
            // before the shot.
            if (ball.Node.Life == life && ball.IsHanging)
                Assert.Equal(marked, ball.GetMatrixPos());
            // What came in and is neither swallowed nor on the board must have one recorded end:
            // 100 in, 2 swallowed and 60 left make 38.
            Assert.Equal(entered - swallowed - rig.Board.BubblesList.Count, rig.Ends.Count);
            AssertSound(rig.Board);
        }
        rig.AssertNoTurnGaveUp();
    }

    private static XMLLevel RandomLevel(Dice dice)
    {
        var (colors, gaps, specials) = ("RBYGP"[..dice.Range(2, 6)], dice.Range(0, 0.2f), dice.Range(0.1f, 0.45f));
        // Row 0 gets no gaps, so there is a full roof to hang from. Below it the gap is drawn
        // first and a special only if there is none.
        var level = BoardSketch.Filled(dice.Range(6, 26), cell =>
            cell.Row > 0 && dice.Value < gaps ? "." : dice.Value < specials ? dice.Pick(Specials) : $"{colors[dice.Range(0, colors.Length)]}");
        (level.Mode, level.TotalBalls, level.PartnerCombo) = (dice.Range(0, 7), 2 * Turns, 15);
        // Without a Target on the board the level falls back to clearing bubbles, whatever mode
        // was drawn.
        if (level.Tiles.All(tile => tile.ID != (int)BubbleType.Target))
            level.Mode = (int)GameMode.ClearBubble;
        return level;
    }

    private static void AssertSound(BubbleController board)
    {
        var inGrid = Enumerable.Range(0, 100).SelectMany(board.Matrix.GetBubbleRow).ToList();
        // Rubbers are in the grid but in a list of their own. The equal count catches a bubble
        // entered twice, and the equal sets catch one that is missing on either side.
        Assert.Equal(inGrid.Count, board.BubblesList.Count + board.Rubbers.Count);
        Assert.True(inGrid.ToHashSet().SetEquals(board.BubblesList.Concat(board.Rubbers)));
        Assert.All(inGrid, bubble =>
        {
            Assert.True(bubble is { IsHanging: true, IsKilled: false, Node.ActiveInScene: true });
            Assert.Equal(0, Vector2.Distance(bubble.Node.Position, board.CellToWorldPosition(bubble.GetMatrixPos())), 0.005f);
        });

        // Flooded here, so that a fault in the board's own search cannot hide itself.
        var held = board.BubblesList.Where(bubble => bubble.GetMatrixPos().Row == 0).ToList();
        // The list grows while it is walked, so the search spreads from row 0 until nothing new
        // turns up. Rubbers hold nothing up and are left out, and ToList finishes the query before
        // held changes.
        for (int i = 0; i < held.Count; i++)
            held.AddRange(board.Matrix.GetNeighbors(held[i].GetMatrixPos(), 1).Where(next => next is not Rubber).Except(held).ToList());
        Assert.Equal(board.BubblesList.Count, held.Count);
        Assert.True(board.Matrix.FarthestRow >= held.Max(bubble => bubble.GetMatrixPos().Row));
    }
}
