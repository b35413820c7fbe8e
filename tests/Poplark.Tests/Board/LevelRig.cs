/*
 * Opens a level in a running game and gives tests short ways to shoot and to look at the result.
 * The board, cannon and session are the game's current instances, so they are valid only while
 * this rig's game runs, and disposing of the rig ends it.
 */
using Poplark.Board;
using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tests.Board;

/// <summary>A sketched board in the real game, with a record of every bubble's end.</summary>
internal sealed class LevelRig : IDisposable
{
    /// <summary>A level with the partner unlocked, no colour pattern and nothing to teach.</summary>
    public const int Number = 200;

    public LevelRig(params string[] rows) : this(BoardSketch.Level(rows))
    {
    }

    public LevelRig(XMLLevel level, DriverOptions? options = null, params GameBoost[] boosts)
    {
        // The level must be open before the next line, because the session it listens to belongs
        // to that level. Ends are recorded from then on.
        Game = new Driver(options).OpenLevel(Number, level, boosts);
        Session.Node.On(QovMessageType.OnKillBall, message => Ends.Add((message.Get<BubbleType>(0), message.Get<bool>(3))));
    }

    public Driver Game { get; }

    public List<(BubbleType Type, bool Popped)> Ends { get; } = [];

    public BubbleController Board => BubbleController.Instance;

    public ShooterController Cannon => ShooterController.Instance;

    public GameController Session => GameController.Instance;

    /// <summary>
    /// Null when the cell is empty.
    /// </summary>
    public BaseBubble? this[int row, int column] => Board.Matrix.GetBubble(new Cell(row, column));

    /// <summary>The cells that hold a bubble, in reading order.</summary>
    public string Cells => string.Join(' ', Board.BubblesList.Select(bubble => bubble.GetMatrixPos()).OrderBy(cell => (cell.Row, cell.Column)));

    /// <summary>
    /// Recolours the ball already loaded and returns while it is still flying; Shoot adds the wait
    /// for the turn.
    /// </summary>
    public void Fire(BubbleColor color, int row, int column)
    {
        Cannon.BallCurrent!.SetColor(color);
        Game.Fire(Game.AngleTo(new Cell(row, column)));
    }

    public void Shoot(BubbleColor color, int row, int column)
    {
        Fire(color, row, column);
        Game.WaitForTurn();
    }

    public void Shoot(BubbleType booster, int row, int column)
    {
        Cannon.SpawnSpecialBall(booster);
        Game.ShootAt(new Cell(row, column));
    }

    /// <summary>
    /// Relies on the wording of the game's log: a turn that gave up would leave a line containing
    /// this phrase.
    /// </summary>
    public void AssertNoTurnGaveUp() => Assert.DoesNotContain(Game.Log.Lines, line => line.Contains("gave up"));

    public void Dispose() => Game.Dispose();
}
