/*
 * Takes pictures of the board by driving real games: one run for aiming, popping and the kinds of
 * bubble, another for the special balls. Each scene opens a level, sets the ball where the result
 * depends on it, then shoots and snaps. The snap's delay picks the moment shown, so shots meant to
 * be caught midway use Fire or Release, which don't wait for the turn to end.
 */
using Poplark.Board;
using Poplark.Play;

namespace Poplark.Tools;

public static class BoardShots
{
    /// <summary>High enough for the partner, and with nothing to teach.</summary>
    private const int Level = 200;

    private static XMLLevel EveryKind => BoardSketch.Level(
        "B B Y Y R R R Y Y B B",
        "B Drone Ice1 Ice2 Whirlpool Clone Stone Seed Y B",
        "G RB YG PR Ghost:R Ghost:B Ghost:Y Ghost:G Fog Fog G",
        "G G Rock Rock Glass Glass PaperPlane:P PaperPlane:G G G",
        "P P P Y Y Target Y Y P P P",
        "Rubber:R . B B BlackHole R R Slash G G",
        ". . Rocket B G G R R G . G",
        ". . Y Y G Bomb R . . Rubber:B");

    [Shot]
    public static void Board(Studio studio)
    {
        var game = studio.Start().OpenLevel(3);
        game.Press(game.AimPoint(52));
        studio.Snap("board_aim", 0.2f);
        game.Release(game.AimPoint(2));
        studio.Snap("board_pop", 0.32f);
        game.WaitForTurn();
        studio.Snap("board_after_shot", 0);

        game.OpenLevel(Level, EveryKind, GameBoost.ExtraSwap);
        studio.Snap("board_kinds");
        // Row 8 lies just under the eight sketched rows, and its cell 6 touches the bomb at row 7,
        // column 5.
        game.Fire(game.AngleTo(new Cell(8, 6)));
        studio.Snap("board_bomb", 0.42f);

        game.OpenLevel(Level, BoardSketch.Level("P P P . . RB BG G", ". . . . R . YP"));
        ShooterController.Instance.BallCurrent!.SetColor(BubbleColor.Red);
        // The red ball touches the R at row 1, column 4, which touches the RB above it. That makes
        // a group of three, so the RB loses its red and stays as blue.
        game.ShootAt(new Cell(2, 5));
        studio.Snap("board_duo_one_colour_left");

        // A shot that drops a long chain: its counts come due out of order, and the HUD settles on the score and stars.
        var chain = BoardSketch.Level(["P P P P P P P P P P P", ". . . . R R", .. Enumerable.Repeat(". . . . G", 9)]);
        chain.RatingScores = [1000, 4000, 8000];
        game.OpenLevel(Level, chain);
        ShooterController.Instance.BallCurrent!.SetColor(BubbleColor.Red);
        // Landing beside the two reds makes three. The nine greens hang from those reds alone, so
        // they all fall.
        game.ShootAt(new Cell(2, 6));
        studio.Snap("board_drop_settled", 2);
    }

    [Shot]
    public static void SpecialShots(Studio studio)
    {
        var game = studio.Start();
        foreach (var type in Enum.GetValues<BubbleType>().Where(type => !type.IsTile()))
        {
            // Integer division makes patches two rows high and three columns wide: row 0 starts
            // RRRBBB, row 2 starts BBBYYY. Reopening the level gives each ball a full board.
            game.OpenLevel(Level, BoardSketch.Filled(9, cell => $"{"RBYGP"[(cell.Row / 2 + cell.Column / 3) % 5]}"));
            ShooterController.Instance.SpawnSpecialBall(type);
            var aim = game.AimPoint(type == BubbleType.Bouncy ? 48 : -14);
            game.Press(aim);
            studio.Snap($"shot_{type}_aim".ToLowerInvariant(), 0.5f);
            game.Release(aim);
            studio.Snap($"shot_{type}".ToLowerInvariant(), type == BubbleType.ShootingStar ? 0.7f : 0.42f);
        }
    }
}
