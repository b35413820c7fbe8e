using Poplark.Board;
using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tools;

/// <summary>How one driven game of a level went.</summary>
/// <param name="BallsUsed">Balls taken from the budget: those fired, and those that made way for the cat's free ball.</param>
/// <param name="BallsLeft">Of the level's budget, at the end.</param>
/// <param name="Score">As judged at the end, with the bonus for the balls left.</param>
/// <param name="PlayScore">Earned by the shots alone.</param>
public sealed record LevelRun(int Level, int Seed, bool Won, int BallsUsed, int BallsLeft, int Score, int PlayScore, int Stars);

/// <summary>
/// Plays a level as a decent person would, with nothing but the finger: it looks at each aim the cannon allows, takes
/// the shot that looks best (swapping balls when the second looks better), plans no further, and misses its aim by
/// about a degree.
/// </summary>
public sealed class LevelBot(Driver game, int seed)
{
    /// <summary>Degrees between the aims it looks at.</summary>
    private const float Step = 0.25f;

    /// <summary>Degrees: the spread of its aim.</summary>
    private const float AimError = 1;

    /// <summary>How much better the second ball must look before it bothers to swap.</summary>
    private const float SwapMargin = 0.75f;

    /// <summary>A level that needs more turns than this is stuck.</summary>
    private const int MostTurns = 400;

    private static readonly int Steps = (int)(ShooterController.MaxAngle / Step);

    private readonly Dice hand = new(seed * 7919 + 17);

    /// <summary>Plays one level from its start to its end.</summary>
    /// <param name="board">Played in place of the shipped level.</param>
    public LevelRun Play(int level, XMLLevel? board = null)
    {
        game.OpenLevel(level, board);
        var session = GameController.Instance;
        var (ended, used, turns) = (false, 0, 0);
        session.Node.On(QovMessageType.OnWinGame, () => ended = true).On(QovMessageType.OnLoseGame, () => ended = true)
            .On(QovMessageType.OnGainPartnerBubble, () => used++);
        while (session.isGameRunning && turns++ < MostTurns)
        {
            var cannon = ShooterController.Instance;
            var normal = cannon.BallCurrent!.GetDataType() == BubbleType.Normal;
            if (!TakeAim(session.Game.Mode, out var angle))
            {
                game.TapAt(game.AimPoint(0));
            }
            else
            {
                game.Fire(angle + Gaussian() * AimError);
            }
            used += normal ? 1 : 0;
            game.WaitForTurn();
        }
        if (turns > MostTurns)
            throw new DriverException($"Level {level} was still running after {MostTurns} turns.");
        game.WaitUntil(() => ended, seconds: 20);
        var result = session.Game;
        return new LevelRun(level, seed, result.State == GameState.Win, used, Math.Max(0, result.TotalBallCount - used),
            session.GameScore, result.Score, session.GameRate);
    }

    /// <summary>Picks the aim for the ball in front, after swapping if the second one looks better. False if none lands.</summary>
    public bool TakeAim(GameMode mode, out float angle)
    {
        var cannon = ShooterController.Instance;
        var landings = Landings();
        var view = BoardView.Of(BubbleController.Instance);
        var (front, frontValue) = Best(landings, view, cannon.BallsInCannon[0], mode);
        if (cannon.BallsInCannon.Count > 1 && cannon.BallsInCannon[0].GetDataType() == BubbleType.Normal)
        {
            var (back, backValue) = Best(landings, view, cannon.BallsInCannon[1], mode);
            if (backValue > frontValue + SwapMargin && cannon.BallsInCannon[1].GetDataType() == BubbleType.Normal)
            {
                game.Tap(cannon.Node);
                game.WaitForTurn();
                (front, frontValue) = (back, backValue);
            }
        }
        angle = front;
        return !float.IsNaN(front);
    }

    /// <summary>The cell that each aim lands in, from the rightmost aim to the leftmost.</summary>
    private static Cell[] Landings()
    {
        var cannon = ShooterController.Instance;
        var board = BubbleController.Instance;
        var cells = new Cell[2 * Steps + 1];
        for (var i = 0; i < cells.Length; i++)
        {
            cannon.RotateGuideLiner((i - Steps) * Step);
            cells[i] = board.GetCellDestination();
        }
        return cells;
    }

    /// <summary>
    /// The aim whose landing looks best, allowing for the hand's error: each cell is aimed at the middle of its run of
    /// aims, and valued by the cells that the aims around it would land in.
    /// </summary>
    private static (float Angle, float Value) Best(Cell[] landings, BoardView view, BaseBubble ball, GameMode mode)
    {
        var (type, color) = (ball.GetDataType(), ball.GetColor());
        var values = new Dictionary<Cell, float>();
        foreach (var cell in landings.Distinct())
            values[cell] = ShotJudge.Weigh(view, cell, type, color, mode);

        var spread = (int)(2 * AimError / Step);
        var (bestAngle, bestValue) = (float.NaN, float.NegativeInfinity);
        for (var start = 0; start < landings.Length;)
        {
            var end = start;
            while (end + 1 < landings.Length && landings[end + 1] == landings[start])
                end++;
            var middle = (start + end) / 2;
            float sum = 0, weights = 0;
            for (var k = -spread; k <= spread; k++)
            {
                var i = Math.Clamp(middle + k, 0, landings.Length - 1);
                var weight = MathF.Exp(-0.5f * MathF.Pow(k * Step / AimError, 2));
                (sum, weights) = (sum + weight * values[landings[i]], weights + weight);
            }
            if (sum / weights > bestValue)
                (bestAngle, bestValue) = ((middle - Steps) * Step, sum / weights);
            start = end + 1;
        }
        return (bestAngle, bestValue);
    }

    private float Gaussian()
    {
        var (u, v) = (1 - hand.Value, hand.Value);
        return MathF.Sqrt(-2 * MathF.Log(u)) * MathF.Cos(2 * MathF.PI * v);
    }
}
