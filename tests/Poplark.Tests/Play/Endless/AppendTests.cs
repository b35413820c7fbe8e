/*
 * Checks how the endless board takes in a further chunk of rows while a game is running. New rows
 * go in at the top, so each bubble already there moves down in the matrix by the height of the
 * chunk while keeping its place on screen. Red and Plain build chunks of one colour, which makes a
 * foreign bubble easy to find. Screen turns a bubble's world position into a screen position, the
 * only one that can be compared while the camera or the board moves.
 */
using Poplark.Board;
using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tests.Play.Endless;

public class AppendTests
{
    private static XMLLevel Red(int rows) => Plain(rows, "R");

    private static XMLLevel Plain(int rows, string color) => EndlessMoves.AsChunk(BoardSketch.Filled(rows, _ => color));

    [Fact]
    public void A_shot_in_flight_as_a_chunk_is_appended_hangs_once_and_nothing_moves_on_screen()
    {
        using var game = new Driver().OpenEndless(Red(22));
        var board = BubbleController.Instance;
        var first = board.BubblesList[0];
        // The cell is noted before the append because the same bubble is looked up afterwards at
        // this row plus chunk.Rows.
        var (firstCell, before) = (first.GetMatrixPos(), board.BubblesList.Count);
        var chunk = Plain(4, "G");
        var (appended, firstOnScreen, movedOnScreen) = (false, Vector2.Zero, Vector2.Zero);

        // The board sinks all the while, so the place is compared across the frame of the append alone.
        board.SetupEndlessLevel(chunk, () =>
        {
            appended = true;
            movedOnScreen = Screen(board.Matrix.GetBubble(firstCell + new Cell(chunk.Rows, 0))!);
        });
        game.Wait(0.9f);
        // A colour found neither on the board nor in the green chunk matches nothing, so the shot
        // must stick, and its colour alone identifies it later.
        var unused = BubbleVarietyHelper.Colors.First(color => !board.HasColor(color) && color != BubbleColor.Green);
        ShooterController.Instance.BallCurrent!.SetColor(unused);
        game.Fire(0);
        // Polling overwrites the position until the append happens, which leaves the last place
        // seen before it.
        game.WaitUntil(() =>
        {
            if (!appended)
                firstOnScreen = Screen(first);
            return appended;
        });
        game.WaitForTurn();

        // Old bubbles, new tiles and the one shot must add up: a lost bubble or a shot hung twice
        // changes the count.
        Assert.True(before + chunk.Tiles.Length + 1 == board.BubblesList.Count,
            string.Join(", ", board.BubblesList.GroupBy(bubble => (bubble.GetDataType(), bubble.GetColor())).Select(group => $"{group.Key} {group.Count()}")));
        var shot = Assert.Single(board.BubblesList, bubble => bubble.GetColor() == unused);
        // The old board's lowest row was 21 and is 25 after four rows are added. A shot that kept
        // its target from before the append would hang higher than that.
        Assert.True(shot.GetMatrixPos().Row >= chunk.Rows + 21, $"The shot hangs in {shot.GetMatrixPos()}.");
        Assert.Equal(board.BubblesList.Count, board.BubblesList.Select(bubble => bubble.GetMatrixPos()).Distinct().Count());
        Assert.All(board.BubblesList, bubble =>
            Assert.True(Vector2.Distance(board.Geometry.CellToLocalPosition(bubble.GetMatrixPos()), bubble.Node.LocalPosition) < 1,
                $"{bubble.GetMatrixPos()} is off its cell."));
        Assert.True(Vector2.Distance(firstOnScreen, movedOnScreen) < 0.5f, $"{firstOnScreen} became {movedOnScreen}.");
    }

    [Fact]
    public void New_rows_far_above_the_board_wait_hidden_until_they_come_near_and_fog_always_shows()
    {
        var chunk = Red(26);
        // The fog tile sits in row 0, the farthest from the player, where a plain bubble would be
        // hidden.
        chunk.Tiles[0] = new XMLTile((int)BubbleType.Fog, 0, 0) { X = 0, Y = 0 };
        using var game = new Driver().OpenEndless(Red(3), chunk);
        var board = BubbleController.Instance;
        // Three starting rows hold far fewer than 100 bubbles, so passing that count means the
        // chunk has been laid.
        game.WaitUntil(() => board.BubblesList.Count > 100);

        // The old board's lowest row is now row 28: rows above 11 wait.
        var hidden = board.BubblesList.Where(bubble => !bubble.Node.Active).Select(bubble => bubble.GetMatrixPos().Row).Distinct().Order();
        Assert.Equal(Enumerable.Range(0, 11), hidden);
        Assert.True(board.Matrix.GetBubble(new Cell(0, 0))!.Node.Active);

        // Clearing from the bottom raises the board's lower edge, so row 10 is now near enough to
        // show while row 2 still waits. DisplayBubble applies the new limit.
        board.DestroyCluster(board.GetClusterFromFinalRow(6), explodes: true);
        ShooterController.Instance.DisplayBubble();
        Assert.True(board.Matrix.GetBubble(new Cell(10, 3))!.Node.Active);
        Assert.False(board.Matrix.GetBubble(new Cell(2, 3))!.Node.Active);
    }

    [Fact]
    public void A_board_that_runs_low_gets_the_next_chunk_recoloured_and_the_game_goes_on()
    {
        using var game = new Driver().OpenEndless(Red(3), EndlessMoves.Chunk(30));
        var (board, session) = (BubbleController.Instance, GameController.Instance);
        // Read from a separately built chunk, because recolouring changes the tiles of the chunk
        // in use.
        var shipped = EndlessMoves.Chunk(30).Tiles.Select(tile => tile.Color).ToArray();
        game.WaitUntil(() => board.BubblesList.Count > 40, seconds: 4);
        game.WaitUntil(() => !ShooterController.Instance.IsHeld);

        Assert.Equal((2, 2), (session.Level, Global.Level));
        var laid = board.BubblesList.Where(bubble => bubble.GetMatrixPos().Row < 30).OrderBy(bubble => (bubble.GetMatrixPos().Row, bubble.GetMatrixPos().Column));
        Assert.NotEqual(shipped, laid.Select(bubble => (int)bubble.GetColor()).ToArray());
        Assert.True(session.isGameRunning);
        game.Shoot(0);
        Assert.False(session.IsWinGame());
    }

    [Fact]
    public void A_board_cleared_after_the_camera_has_climbed_gets_its_next_chunk_above_the_line()
    {
        using var game = new Driver().OpenEndless(Red(22), Red(12));
        var (board, session) = (BubbleController.Instance, GameController.Instance);
        // The screen height of the lowest bubble at the start is the measure for the chunk that
        // comes later.
        var startLowest = Screen(board.BubblesList.MinBy(bubble => bubble.Node.Position.Y)!).Y;
        game.Fire(40);
        game.Wait(8);
        // Unless the camera has really climbed, the comparison at the end would prove nothing.
        Assert.True(session.GameCamera.Node.LocalY > 100, $"The camera stands at {session.GameCamera.Node.LocalY}.");

        // The spread makes a copy, so the cluster stays whole while its bubbles leave the live
        // list. An empty board must not end an endless game.
        board.DestroyCluster([.. board.BubblesList], explodes: true);
        Assert.True(session.isGameRunning);
        game.WaitUntil(() => board.BubblesList.Count > 0 && !ShooterController.Instance.IsHeld, seconds: 12);
        var lowest = Screen(board.BubblesList.MinBy(bubble => bubble.Node.Position.Y)!).Y;
        // Up to two cells of difference are allowed; a chunk placed without regard to the camera's
        // climb would be off by the climb.
        Assert.True(Math.Abs(lowest - startLowest) < 2 * BubbleController.CellSize, $"The new chunk ends at {lowest}, a game starts at {startLowest}.");
        Assert.True(session.isGameRunning);
    }

    private static Vector2 Screen(BaseBubble bubble) => GameController.Instance.GameCamera.WorldToScreen(bubble.Node.Position);
}
