/*
 * Checks the geometry of the staggered grid and the searches that run over it. The first tests
 * need only the arithmetic of cells and positions, while the later ones sketch a board in a
 * LevelRig and ask its matrix where a ball comes to rest, which bubbles form a colour group and
 * which hang from nothing.
 */
using Poplark.Board;

namespace Poplark.Tests.Board;

public class GridTests
{
    /// <summary>
    /// Rows far beyond the 60 of the board are tried, with an anchor that is no whole number, to
    /// show that rounding holds up. Row 0 is left out because it has no row above it.
    /// </summary>
    [Fact]
    public void Every_cell_maps_back_to_itself_and_a_point_just_above_it_to_the_row_above()
    {
        var geometry = new BubbleMatrixGeometry { Rows = 60, Columns = 11, CellSize = 64, RowsOnScreen = 11, AnchorPoint = 512.3f };
        foreach (int row in Enumerable.Range(1, 999))
        {
            foreach (var cell in Enumerable.Range(0, Cell.RowWidth(row, 11)).Select(column => new Cell(row, column)))
            {
                var centre = geometry.CellToLocalPosition(cell);
                Assert.Equal(cell, geometry.LocalPositionToCell(centre));
                Assert.Equal(row - 1, geometry.LocalPositionToCell(centre + Vector2.UnitY).Row);
            }
        }
        // Eleven cells of 64 centred on 0 start at -5 * 64 = -320, and ten cells end at 4.5 * 64 =
        // 288.
        Assert.Equal((-320, 288), (geometry.CellToLocalPosition(new Cell(0, 0)).X, geometry.CellToLocalPosition(new Cell(1, 9)).X));
        // A column past the end is drawn back to the last one, which is 9 in an odd row.
        Assert.Equal(new Cell(1, 9), geometry.LocalPositionToCell(geometry.CellToLocalPosition(new Cell(1, 30))));
    }

    /// <summary>
    /// Both parities are needed because of the half-cell shift: the nearest cells above 4-5 are 3-4
    /// and 3-5, but those above 5-5 are 4-5 and 4-6. The centre itself is left out, which gives 6 +
    /// 12 = 18 cells.
    /// </summary>
    [Theory]
    [InlineData(4, "4-3 4-4 4-6 4-7 3-3 3-4 3-5 3-6 2-4 2-5 2-6 5-3 5-4 5-5 5-6 6-4 6-5 6-6")]
    [InlineData(5, "5-3 5-4 5-6 5-7 4-4 4-5 4-6 4-7 3-4 3-5 3-6 6-4 6-5 6-6 6-7 7-4 7-5 7-6")]
    public void A_disc_runs_through_its_own_row_then_up_then_down(int row, string expected) =>
        Assert.Equal(expected, string.Join(' ', new Cell(row, 5).Disc(2)));

    /// <summary>
    /// Straight down lies between 1-4 and 1-5, and the right one is taken. At the right edge there
    /// is no cell beside 0-10, so the search passes the occupied 1-9 and 2-10 and ends at 3-9. On
    /// the left it ends at 2-0, since glass counts as free.
    /// </summary>
    [Fact]
    public void A_contact_gives_the_neighbour_on_its_side_and_walks_down_the_edges()
    {
        using var rig = new LevelRig("R . . . . R . . . . R", "R . . . . . . . . R", "Glass . . . . . . . . . R");
        (Cell Hit, Vector2 Towards, Cell Free)[] cases =
        [
            (new(0, 5), new(1, 0), new(0, 6)),
            (new(0, 5), new(-1, 0), new(0, 4)),
            (new(0, 5), new(0, -1), new(1, 5)),
            (new(0, 10), new(1, 0), new(3, 9)),
            (new(0, 0), new(-0.2f, -1), new(2, 0)),
        ];
        Assert.All(cases, contact => Assert.Equal(contact.Free, rig.Board.Matrix.CollisionToCell(contact.Hit, contact.Towards)));
    }

    [Fact]
    public void Wherever_a_shot_stops_it_rests_in_a_free_cell_of_the_grid()
    {
        // No tile in row 0, so row 1 holds the board and nothing may hang above it.
        using var rig = new LevelRig(BoardSketch.Filled(6, cell => cell.Row == 0 || (cell.Row + cell.Column) % 4 == 0 ? "." : "R"));
        var dice = new Dice(3);
        for (int i = 0; i < 2000; i++)
        {
            // Points lie up to 50 units from a cell's centre, and column -1 is asked for too, so
            // that stops beyond the edge are covered.
            var near = rig.Board.Geometry.CellToLocalPosition(new Cell(dice.Range(0, 7), dice.Range(-1, 12)));
            var cell = rig.Board.FindRestingCell(near + (dice.InsideCircle * 50));
            Assert.True(rig.Board.Matrix.Exists(cell) && !rig.Board.Matrix.HasBubble(cell), $"{cell}");
        }
    }

    /// <summary>
    /// Cells come out by their distance from the start, so 0-3, two steps away, is last. The
    /// two-colour bubble at 0-2 joins through its red half. The green at 1-8 touches only the
    /// rubber in row 0 and is therefore isolated, along with 2-8 below it.
    /// </summary>
    [Fact]
    public void A_cluster_runs_outwards_through_two_colour_bubbles_and_a_rubber_holds_nothing_up()
    {
        using var rig = new LevelRig(
            "R R BR R B B . . Rubber:B . .",
            "R . . . . . . . G .",
            ". . . . . . . . G . .");
        Assert.Equal("0-1 0-0 0-2 1-0 0-3", Cells(rig.Board.Matrix.GetColorCluster(rig[0, 1]!)));
        Assert.Equal("1-8 2-8", Cells(rig.Board.GetIsolatedBubbles()));

        static string Cells(IEnumerable<BaseBubble> bubbles) => string.Join(' ', bubbles.Select(bubble => bubble.GetMatrixPos()));
    }
}
