/*
 * Drives the cannon on small sketched boards: swapping and recolouring its balls, aiming and
 * cancelling, the dozing cat, the partner ball and the camera. Each test builds a LevelRig, which
 * gives access to the game, the cannon and the board. A shot aimed at a cell names its colour, so
 * a test decides whether it pops anything. Tests that look at the cannon after a tap wait for the
 * turn to end first.
 */
using Poplark.Board;
using Poplark.Play;
using Poplark.Tests.Board;
using static Poplark.Board.BubbleColor;

namespace Poplark.Tests.Play;

public class CannonTests
{
    /// <summary>
    /// The two colours alternate, so no neighbours in the row match.
    /// </summary>
    private const string Roof = "P B P B P B P B P B P";

    [Fact]
    public void A_tap_on_the_cannon_turns_the_front_ball_to_the_back_and_the_next_to_the_muzzle()
    {
        // The boost gives the cannon a third ball, so a tap has a full round to turn: balls 0, 1,
        // 2 become 1, 2, 0. The ball count stays at 30 because a swap uses none up.
        using var rig = new LevelRig(BoardSketch.Level(Roof), null, GameBoost.ExtraSwap);
        var balls = rig.Cannon.BallsInCannon.ToList();
        rig.Game.Tap("Cannon");
        rig.Game.WaitForTurn();
        Assert.Equal([balls[1], balls[2], balls[0]], rig.Cannon.BallsInCannon);
        Assert.Equal(0, Vector2.Distance(rig.Cannon.Muzzle, balls[1].Node.Position), 0.001f);
        Assert.Equal("30", rig.Game.TextOf("BallCount"));
    }

    [Fact]
    public void The_cat_dozes_when_no_shot_comes_for_a_while_and_each_shot_wakes_it_and_starts_the_wait_over()
    {
        using var rig = new LevelRig(Roof);
        var cat = rig.Cannon.Node["Cat"].Get<Animator>();
        rig.Game.Wait(CatNap.AwakeSeconds - 1);
        Assert.Equal("idle", cat.Current);
        // Together with the wait before it this comes to 0.2 seconds past AwakeSeconds, so the two
        // checks stand on either side of the limit.
        rig.Game.Wait(1.2f);
        Assert.Equal("sleep", cat.Current);

        rig.Game.Fire(20);
        rig.Game.Step();
        Assert.NotEqual("sleep", cat.Current);
        rig.Game.Wait(CatNap.AwakeSeconds - 1);
        Assert.NotEqual("sleep", cat.Current);
        rig.Game.Wait(1.2f);
        Assert.Equal("sleep", cat.Current);
    }

    [Fact]
    public void Lifting_off_the_pad_cancels_and_a_shot_lands_where_it_was_marked_though_the_aim_moves_on()
    {
        using var rig = new LevelRig(Roof);
        var (game, below) = (rig.Game, new Vector2(100, 200));
        // The press shows the guide line and marker; moving to the point below hides them, and
        // letting go there fires nothing, so all 30 balls remain.
        game.Press(game.AimPoint(20));
        game.Wait(0.1f);
        Assert.True(game.Sees("GuideLine") && game.Sees("AimMarker"));
        game.MoveTo(below);
        game.Wait(0.2f);
        Assert.False(game.Sees("GuideLine") || game.Sees("AimMarker"));
        game.Release(below);
        Assert.Equal(30, rig.Cannon.GetTotalBall());

        var ball = rig.Cannon.BallCurrent!;
        ball.SetColor(Red);
        rig.Cannon.RotateGuideLiner(70);
        // The landing cell is noted for an aim of 70 before the shot. A second press then turns
        // the aim to -20 while the ball is in flight.
        var marked = rig.Board.GetCellDestination();
        game.Fire(70);
        game.Press(game.AimPoint(-20));
        game.Wait(0.7f);
        // Makes sure the ball is still flying and the aim really points elsewhere; without both,
        // the landing check would prove nothing.
        Assert.True(ball.IsMoving && rig.Board.GetCellDestination() != marked);
        game.WaitForTurn();
        Assert.Same(ball, rig.Board.Matrix.GetBubble(marked));
    }

    [Fact]
    public void Loaded_balls_whose_colour_has_left_the_board_take_one_that_is_there()
    {
        using var rig = new LevelRig("G . . . R R");
        rig.Cannon.BallsInCannon[1].SetColor(Red);
        // The red ball joins the two reds at columns 4 and 5 and all three pop. Only green is
        // left, so the loaded red ball has to change as well.
        rig.Shoot(Red, 1, 4);
        Assert.Equal([Green, Green], rig.Cannon.BallsInCannon.Select(ball => ball.GetColor()));
    }

    [Fact]
    public void A_full_meter_gives_a_partner_ball_whose_own_pops_do_not_count()
    {
        var level = BoardSketch.Level(Roof, "G G G G R R G G G G");
        level.PartnerCombo = 1;

        // Gather halves the requirement to nothing, which must still take one pop.
        using var rig = new LevelRig(level, null, GameBoost.Gather);
        var front = () => rig.Cannon.BallCurrent!.GetDataType();
        // Yellow matches nothing on this board, so there is no pop and no partner ball.
        rig.Shoot(Yellow, 2, 1);
        Assert.Equal(BubbleType.Normal, front());
        rig.Shoot(Red, 2, 5);
        Assert.Equal((BubbleType.Partner, 2), (front(), rig.Cannon.BallsInCannon.Count));
        // The partner ball is fired at the right-hand greens, and a normal ball follows because
        // its pops fill no meter. The left-hand greens remain for the green shot that earns the
        // next partner.
        rig.Game.ShootAt(new Cell(2, 8));
        Assert.Equal(BubbleType.Normal, front());
        rig.Shoot(Green, 2, 3);
        Assert.Equal(BubbleType.Partner, front());
    }

    [Fact]
    public void The_camera_keeps_the_lowest_row_of_a_tall_board_in_one_place()
    {
        using var rig = new LevelRig(BoardSketch.Filled(30, cell => cell.Row >= 25 ? "R" : "G"));
        // A function and not a value, because the lowest row changes with each shot and has to be
        // looked up again.
        var lowest = () => rig[rig.Board.Matrix.FarthestRow, 5]!.Node.ScreenPosition.Y;
        float place = lowest();
        // Rows 25 to 29 are red and go in one shot, which leaves row 24 as the lowest.
        rig.Shoot(Red, 30, 5);
        Assert.Equal(24, rig.Board.Matrix.FarthestRow);
        Assert.Equal(place, lowest(), 0.5f);
        // Red finds only green here, so the ball sticks and makes row 25 the lowest; the camera
        // has to follow downwards too.
        rig.Shoot(Red, 25, 5);
        Assert.Equal(place, lowest(), 0.5f);
    }
}
