/*
 * Plays small sketched boards in the running game and checks which cells still hold bubbles, the
 * score and the recorded ends. A LevelRig builds the board from rows of text, eleven cells in even
 * rows and ten in odd ones, the odd rows being shifted half a cell to the right. Shoot waits for
 * the turn to finish and suits tests of the outcome, while Fire returns at once, so the test can
 * step the clock itself and look at moments inside a turn. Cells are written as row-column.
 */
using Poplark.Board;
using Poplark.Frame;
using Poplark.Play;
using Poplark.Tools;
using static Poplark.Board.BubbleColor;

namespace Poplark.Tests.Board;

public class BubbleKindTests
{
    /// <summary>
    /// Fills row 0 with a colour that the red shots do not match, so the roof stays whole and holds
    /// up what touches it.
    /// </summary>
    private const string Roof = "P P P P P P P P P P P";
    private const string RoofCells = "0-0 0-1 0-2 0-3 0-4 0-5 0-6 0-7 0-8 0-9 0-10";

    /// <summary>A red ball is shot into the given cell; what is left below the purple roof, and the score, are checked.</summary>
    [Theory]
    [InlineData("a pair hangs", ". . . . R", "", 2, 5, "1-4 2-5", 0)]
    [InlineData("three pop and what hung from them drops", ". . . . R R", ". . . . G", 2, 6, "", 800)]
    [InlineData("a bomb takes the shot and its neighbours", ". . . G G G G", ". . . . . Bomb", 3, 5, "1-3 1-6", 300)]
    [InlineData("a bomb sets off a bomb, but not a rocket", ". . . G G G G G", ". . . . . Bomb Rocket", 3, 4, "1-3 1-6 1-7", 300)]
    [InlineData("a slash clears its row and the shot never hangs", "G G G G G G", "B Rock . . . Slash", 3, 5, "1-0 1-1 1-2 1-3 1-4 1-5", 100)]
    [InlineData("a black hole swallows what is aimed at it", ". . . . BlackHole", "", 1, 4, "1-4", 0)]
    [InlineData("a black hole met second lets a plain ball be", ". . . . Rock BlackHole", "", 2, 5, "1-4 1-5 2-5", 0)]
    [InlineData("a ball takes the place of the glass it breaks", ". . . . Glass", "", 1, 4, "1-4", 0)]
    public void A_red_ball_meets_each_kind(string _, string row1, string row2, int row, int column, string left, int score)
    {
        // In the second case the shot at 2-6 touches the red at 1-5, which touches the one at 1-4.
        // The three pop, and the green at 2-4, which hung from 1-4, drops.
        using var rig = new LevelRig(Roof, row1, row2);
        rig.Shoot(Red, row, column);
        // Trim removes the space left at the end when nothing is expected to remain below the
        // roof.
        Assert.Equal(($"{RoofCells} {left}".Trim(), score), (rig.Cells, rig.Session.Game.Score));
        rig.AssertNoTurnGaveUp();
    }

    /// <summary>
    /// The bombs lie at 2-5, 2-6 and 2-7. The first takes the second, which goes off 0.1 s later
    /// and takes the third, whose own blast at 0.2 s takes the rock at 2-8. The rock at 2-9 is
    /// beyond its reach.
    /// </summary>
    [Fact]
    public void Bombs_go_off_in_a_chain_a_tenth_of_a_second_apart()
    {
        using var rig = new LevelRig(Roof, "G G G G G G G G G G", ". . . . . Bomb Bomb Bomb Rock Rock");
        rig.Fire(Red, 3, 4);
        rig.Game.WaitUntil(() => rig[2, 5] == null);
        // The checks fall midway between blasts, at 0.15 s and 0.25 s after the first one is seen,
        // so a frame more or less does not change the result.
        rig.Game.Wait(0.15f);
        Assert.Equal((false, true), (rig[2, 7] != null, rig[2, 8] != null));
        rig.Game.Wait(0.1f);
        Assert.Equal((false, true), (rig[2, 8] != null, rig[2, 9] != null));
    }

    /// <summary>
    /// The board fills rows 0 to 7 with the rocket in row 7, so rows 7 to 2 are cleared and 0 and 1
    /// remain. Row 8 is looked at too, because the shot that landed there must also be gone.
    /// </summary>
    [Fact]
    public void A_rocket_clears_six_rows_of_its_column()
    {
        using var rig = new LevelRig(BoardSketch.Filled(8, cell => cell == new Cell(7, 5) ? "Rocket" : "G"));
        rig.Shoot(Red, 8, 5);
        Assert.Equal([0, 1], Enumerable.Range(0, 9).Where(row => rig[row, 5] != null));
    }

    /// <summary>Its own row first, then each row above 0.02 s later; the trail lingers after its climb.</summary>
    [Fact]
    public void A_rocket_pops_its_column_from_its_own_row_upwards_and_its_trail_stays_a_moment()
    {
        // Frames of 0.005 s put four polls into one 0.02 s step, fine enough to tell neighbouring
        // rows apart.
        using var rig = new LevelRig(BoardSketch.Filled(8, cell => cell == new Cell(7, 5) ? "Rocket" : "G"), new DriverOptions { FrameSeconds = 0.005f });
        // Rows 7 down to 2, in the order in which they should pop.
        var rows = Enumerable.Range(2, 6).Reverse().ToArray();
        var places = rows.Select(row => rig.Board.CellToWorldPosition(new Cell(row, 5))).ToArray();
        var popped = new float?[rows.Length];
        rig.Fire(Red, 8, 5);
        rig.Game.WaitUntil(() =>
        {
            // The first time at which a burst is seen at a place is kept; later polls leave it
            // alone because of the null-coalescing assignment.
            for (int i = 0; i < rows.Length; i++)
                popped[i] ??= BurstsAt(rig, places[i]).Length > 0 ? Clock.Time : null;
            return popped.All(time => time != null);
        });
        // Times are turned into whole steps after the first row, so a row that pops 0.04 s after
        // it gives 2. A row out of order, or two rows in one step, would break the sequence.
        Assert.Equal([0, 1, 2, 3, 4, 5], popped.Select(time => (int)MathF.Round((time!.Value - popped[0]!.Value) / BubbleController.ClusterExplodeDelay)));

        var trail = Assert.Single(rig.Board.Foreground.Children, node => node.ActiveInScene && node.Name == nameof(BoardEffects.Rocket));
        // The clock runs from the moment the last row has popped: the trail is still there at 1.3
        // s and gone by 1.6 s.
        rig.Game.Wait(1.3f);
        Assert.True(trail.ActiveInScene);
        rig.Game.Wait(0.3f);
        Assert.False(trail.ActiveInScene);
    }

    /// <summary>
    /// The glass at 1-4 and the fog at 1-5 both touch the bomb at 2-5. Embers shows at both places
    /// and belongs to the blast; the other names come from the bubble that was hit.
    /// </summary>
    [Fact]
    public void A_blast_shows_fog_and_glass_bursting_in_their_own_way_beside_its_own_burst()
    {
        using var rig = new LevelRig(Roof, ". . . . Glass Fog", ". . . . . Bomb");
        var (glass, fog) = (rig.Board.CellToWorldPosition(new Cell(1, 4)), rig.Board.CellToWorldPosition(new Cell(1, 5)));
        rig.Fire(Red, 3, 5);
        rig.Game.Wait(0.5f);
        Assert.Equal(("Embers GlassShards", "Embers Mist Pop"), (BurstsAt(rig, glass), BurstsAt(rig, fog)));
    }

    /// <summary>
    /// Finds bursts by position, since nodes carry only the name of their effect. Inactive nodes
    /// are skipped because finished bursts stay around for reuse. Names are sorted, so the order of
    /// the children does not matter, and the result is empty when nothing bursts there.
    /// </summary>
    private static string BurstsAt(LevelRig rig, Vector2 place) => string.Join(' ', rig.Board.Foreground.Children
        .Where(node => node.ActiveInScene && Vector2.Distance(node.Position, place) < 0.01f).Select(node => node.Name).Order());

    /// <summary>
    /// The shot at 2-5, the red at 1-4 and the red half of 0-5 make a group of three. The two plain
    /// reds go and 0-5 stays as blue, which the blue shot at 1-5 then joins with the blue at 0-6 to
    /// make the next three.
    /// </summary>
    [Fact]
    public void A_two_colour_bubble_loses_the_colour_that_struck_it_and_pops_at_the_next_strike()
    {
        using var rig = new LevelRig("P . . . . RB B", ". . . . R");
        rig.Shoot(Red, 2, 5);
        Assert.Equal((Blue, Blue, 300), (rig[0, 5]!.GetMainColor(), rig[0, 5]!.GetSubColor(), rig.Session.Game.Score));
        // A bubble of one colour carries that colour in both fields, so the tile has become a
        // plain blue rather than a two-colour kind with one half missing.
        Assert.Equal(new TileData((int)BubbleType.Normal, 2, 2), rig[0, 5]!.tileData!.GetTileData());
        rig.Game.Wait(1);
        Assert.Equal("bubbles/duo#blue", rig[0, 5]!.Node["Avatar"].Get<SpriteRenderer>().Sprite?.Name);
        rig.Shoot(Blue, 1, 5);
        Assert.Equal("0-0", rig.Cells);
    }

    /// <summary>
    /// The fogs sit in columns 4, 5, 8 and 10. The red shot at 1-4 touches the first two, and the
    /// green one at 1-6 pops the pair in columns 6 and 7, which lies next to the third. The fourth
    /// has no such neighbour and stays hidden.
    /// </summary>
    [Fact]
    public void Fog_lifts_beside_a_shot_or_a_pop_and_ghosts_change_every_turn()
    {
        using var rig = new LevelRig("Ghost:G Ghost:G Ghost:G . Fog Fog G G Fog . Fog");
        var colours = () => Enumerable.Range(0, 3).Select(column => rig[0, column]!.GetColor() == Green).ToList();
        var before = colours();
        var fogs = rig.Board.BubblesList.OfType<BubbleFog>().ToList();
        // A fog answers with the type and colour of the bubble inside it, even while hidden.
        Assert.All(fogs, fog => Assert.Equal((BubbleType.Normal, Green), (fog.GetDataType(), fog.GetColor())));

        rig.Shoot(Red, 1, 4);
        rig.Game.Wait(0.4f);
        Assert.Equal([false, false, true, true], fogs.Select(fog => fog.IsHidden));
        Assert.Equal(before.Select(open => !open), colours());

        // Blue inside, this fog does not match the green group beside it, so it is the
        // neighbouring pop that lifts it and not a place in the group.
        fogs[2].SetColor(Blue);
        rig.Shoot(Green, 1, 6);
        rig.Game.Wait(0.4f);
        Assert.Equal((false, true), (fogs[2].IsHidden, fogs[3].IsHidden));
        // Two turns bring the ghosts back to where they began.
        Assert.Equal(before, colours());
    }

    /// <summary>
    /// The first shot leaves the board as it was, its only trace being one normal ball recorded as
    /// popped. The red at 1-8 then pops the reds that held the rubber, and the blue shot reaching
    /// 0-5 shows that nothing turns balls back there any more.
    /// </summary>
    [Fact]
    public void A_rubber_turns_a_shot_back_and_frees_its_cell_when_it_falls()
    {
        using var rig = new LevelRig("P . . . . . . R R", ". . . . . Rubber:R R");
        rig.Game.Shoot(-1.5f);
        Assert.Equal("0-0 0-7 0-8 1-6", rig.Cells);
        Assert.Equal([(BubbleType.Normal, true)], rig.Ends);

        rig.Shoot(Red, 1, 8);
        Assert.Null(rig[1, 5]);
        rig.Shoot(Blue, 0, 5);
        Assert.Equal("0-0 0-5", rig.Cells);
    }

    [Fact]
    public void The_last_ball_wins_through_a_paper_plane_that_is_still_in_the_air_when_the_turn_ends()
    {
        var level = BoardSketch.Level("G G G . R PaperPlane:R . . . . Rock");
        using var rig = new LevelRig(level);
        rig.Session.Game.CurrentBallCount = 0;
        rig.Shoot(Blue, 1, 9);
        // The blue ball only served to use up a turn, so it is taken off again before the shot
        // that matters.
        rig.Board.DestroyBubble(rig[1, 9], explodes: false);

        // Every moment of the flight must survive the end check, whenever the poll happens to come.
        rig.Fire(Red, 1, 4);
        // The condition runs the end check itself at each poll. A check that called the game lost
        // while the plane was flying would end the wait too, and the assertion on the state would
        // then fail.
        rig.Game.WaitUntil(() =>
        {
            rig.Session.CheckEndGame(out bool isEnd);
            return isEnd;
        });
        Assert.Equal(GameState.Win, rig.Session.Game.State);
    }

    /// <summary>A swirl high up a tall board holds still until the board scrolls down to it.</summary>
    [Fact]
    public void A_kind_far_up_the_board_is_animated_only_once_the_board_scrolls_to_it()
    {
        // The black hole sits in row 6 under a deep field of green. Rows 16 to 29 are red, so a
        // single red shot at row 30 removes them all and brings the board down far enough to show
        // it.
        using var rig = new LevelRig(BoardSketch.Filled(30, cell => cell.Row >= 16 ? "R" : cell == new Cell(6, 5) ? "BlackHole" : "G"));
        var swirl = rig[6, 5]!.Node.FindBelow<MeshVisibleHandle>()!.Node;
        var (animator, picture) = (swirl.Get<Animator>(), swirl.Get<SpriteRenderer>());
        float angle = swirl.LocalRotation;
        rig.Game.Wait(0.5f);
        // The angle can be compared exactly because a disabled animator has not touched it at all.
        Assert.Equal((false, false, angle), (picture.IsOnScreen, animator.Enabled, swirl.LocalRotation));

        rig.Shoot(Red, 30, 5);
        rig.Game.WaitUntil(() => picture.IsOnScreen);
        rig.Game.Wait(0.5f);
        Assert.True(animator.Enabled);
        Assert.NotEqual(angle, swirl.LocalRotation);
    }
}
