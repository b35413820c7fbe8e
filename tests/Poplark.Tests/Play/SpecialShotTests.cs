/*
 * Checks the boosters: which cells they strike, what they score, and that firing or taking one
 * back leaves the loaded balls alone. Each test builds a rig from a sketch and puts the special
 * ball in the cannon, then compares the board with fixed cells or with the cells that the ball
 * marked beforehand. What is marked has to be read before the shot, because it comes from the
 * guide's path and the ball in the cannon.
 */
using Poplark.Board;
using Poplark.Tests.Board;

namespace Poplark.Tests.Play;

public class SpecialShotTests
{
    /// <summary>
    /// Fills the eleven cells of row 0, so the rows under it have something to hang from and the
    /// listed cells start with a known part.
    /// </summary>
    private const string Roof = "P P P P P P P P P P P";

    [Theory]
    [InlineData(BubbleType.Rainbow, ". . . . R B B G", "", 2, 5, "1-7", 300)]
    [InlineData(BubbleType.Rainbow, ". . . . Rock Rock Rock", "", 2, 5, "1-4 1-5 1-6", 0)]
    [InlineData(BubbleType.Rainbow, ". . . . R BlackHole", "", 2, 5, "1-4 1-5", 0)]
    [InlineData(BubbleType.Partner, "G G G G G G G G G G", ". B B . . . . . B B", 2, 5, "1-0 1-1 1-2 1-7 1-8 1-9 2-1 2-9", 600)]
    [InlineData(BubbleType.Music, "G G G G G G G G G G", ". . . B Bomb Bomb B B", 3, 4, "1-0 1-1 1-2 1-6 1-7 1-8 1-9 2-7", 2500)]
    [InlineData(BubbleType.ShootingStar, "R G RB . R . . R R", "", 2, 5, "1-1 1-2", 400)]
    [InlineData(BubbleType.ShootingStar, "R . . . R BlackHole", "", 2, 5, "1-0 1-4 1-5", 0)]
    [InlineData(BubbleType.ShootingStar, "Target . . . Target", "", 2, 5, "1-0", 0)]
    public void A_booster_fired_by_a_bare_tap_strikes_its_cells_and_costs_no_ball(
        BubbleType booster, string row1, string row2, int row, int column, string left, int score)
    {
        using var rig = new LevelRig(Roof, row1, row2);
        var loaded = rig.Cannon.BallsInCannon.ToList();
        rig.Shoot(booster, row, column);
        // Cuts the roof off the listing: "0-10" and the space after it are five characters, so
        // "0-10 1-7" leaves "1-7". At least one cell below the roof must remain, as it does in
        // these cases.
        Assert.Equal((left, score), (rig.Cells[(rig.Cells.IndexOf("0-10") + 5)..], rig.Session.Game.Score));
        // The same balls must be back in the same order, so the booster took nobody's place for
        // good.
        Assert.Equal(loaded, rig.Cannon.BallsInCannon);
        Assert.Equal(30, rig.Cannon.GetTotalBall());
        Assert.All(loaded, ball => Assert.True(ball.Node.Active));
        rig.AssertNoTurnGaveUp();
    }

    /// <summary>No strike takes a rubber off the board, but the star still marks and sends a trail to each.</summary>
    [Fact]
    public void A_star_aimed_beside_a_rubber_gathers_every_rubber_in_sight()
    {
        using var rig = new LevelRig(Roof, ". . . . . Rubber:B . . . Rubber:B");
        rig.Game.Step();
        rig.Cannon.SpawnSpecialBall(BubbleType.ShootingStar);
        rig.Cannon.RotateGuideLiner(rig.Game.AngleTo(new Cell(2, 5)));
        var marked = ((IHighlightDestination)rig.Cannon.BallCurrent!).GetHighlightBubbles(rig.Cannon.guideLiner.ContactPoints);
        var rubbers = new[] { 5, 9 }.Select(column => rig.Board.CellToWorldPosition(new Cell(1, column)));
        // Both sides are sorted by X, because the order in which the rubbers are marked is not
        // part of the check.
        Assert.Equal(rubbers.OrderBy(place => place.X), marked.OrderBy(place => place.X));

        rig.Game.ShootAt(new Cell(2, 5));
        Assert.Equal(2, rig.Board.Rubbers.Count);
        rig.AssertNoTurnGaveUp();
    }

    /// <summary>
    /// The point count tells the path's shape: two points for Heat's straight line, and three for
    /// Bouncy, which turns once at a wall.
    /// </summary>
    [Theory]
    [InlineData(BubbleType.Heat, 8, 2)]
    [InlineData(BubbleType.Bouncy, 50, 3)]
    public void A_piercing_ball_pops_all_that_it_marked_and_the_same_at_any_frame_rate(BubbleType booster, float angle, int points)
    {
        var results = new[] { 1 / 144f, 1 / 60f, 1 / 11f }.Select(frame =>
        {
            using var rig = new LevelRig(BoardSketch.Filled(10, _ => "G"), new DriverOptions { FrameSeconds = frame });
            rig.Cannon.SpawnSpecialBall(booster);
            rig.Cannon.RotateGuideLiner(angle);
            var path = rig.Cannon.guideLiner.ContactPoints;
            var marked = ((IHighlightDestination)rig.Cannon.BallCurrent!).GetHighlightBubbles(path);
            Assert.Equal(points, path.Count);
            // An empty set of marks would let the overlap check after the shot pass with nothing
            // popped, so the count is held to a range first.
            Assert.InRange(marked.Count, 10, 40);

            rig.Game.Shoot(angle);
            Assert.Empty(rig.Board.BubblesList.Positions().Intersect(marked));
            return (rig.Cells, rig.Session.Game.Score);
        });
        // The query is lazy, so the three games and the checks inside them run only here. One
        // distinct result means that cells and score agree at 144, 60 and 11 frames a second.
        Assert.Single(results.Distinct());
    }

    [Fact]
    public void A_bouncy_ball_needs_a_wall_and_can_be_put_back()
    {
        using var rig = new LevelRig(Roof);
        var front = rig.Cannon.BallCurrent;
        rig.Cannon.SpawnSpecialBall(BubbleType.Bouncy);
        // Straight up there is no wall to bounce from, so the ball stays; the tap on the cannon
        // must not swap it away either.
        rig.Game.Shoot(0);
        rig.Game.Tap("Cannon");
        Assert.Equal(BubbleType.Bouncy, rig.Cannon.BallCurrent!.GetDataType());
        rig.Cannon.CancelSpecialBall();
        Assert.Same(front, rig.Cannon.BallCurrent);
        // Taking the booster back must not count as the end of a ball.
        Assert.Empty(rig.Ends);
    }
}
