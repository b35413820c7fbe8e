/*
 * Checks what the HUD shows against what the session holds: the digits of a score, the combo call,
 * the stars and the target count. The rig builds a small level, and the tests either change the
 * score and combo directly or shoot. Each then waits before reading the HUD, because its numbers
 * and stars follow the session with a delay.
 */
using Poplark.Board;
using Poplark.Play;
using Poplark.Tests.Board;

namespace Poplark.Tests.Play;

public class HudTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(12345, "12.345")]
    [InlineData(1234567, "1.234.567")]
    public void Scores_group_their_digits_with_full_stops(int score, string shown) => Assert.Equal(shown, GameUI.FormatScore(score));

    [Theory]
    [InlineData(new[] { 6 }, "1", 300)]
    [InlineData(new[] { 6, 9 }, "2", 500)]
    [InlineData(new[] { 6, 9, 12 }, "3", 700)]
    [InlineData(new[] { 6, 9, 12, 15 }, "4", 900)]
    public void A_combo_that_climbs_within_a_frame_is_called_and_paid_only_at_its_top(int[] reached, string skin, int bonus)
    {
        using var rig = new LevelRig("R R B B Y Y");
        var (session, before) = (rig.Session, rig.Session.GameScore);
        session.Combo = 5;
        // The steps are taken without a frame between them. Climbing from 5 to 12 passes 6, 9 and
        // 12, but must pay 700 alone and not 300 + 500 + 700 = 1,500.
        for (int combo = 6; combo <= reached[^1]; combo++)
            session.AddAndCheckCombo(1);
        rig.Game.Wait(0.3f);
        // Only one title may be on screen, and its parent's name tells which step was called.
        Assert.Equal(skin, Assert.Single(rig.Game.FindAll("GameUI/Combo/Title")).Parent!.Name);
        rig.Game.Wait(5);
        Assert.Equal(before + bonus, session.GameScore);
    }

    [Fact]
    public void The_score_counts_up_and_the_stars_light_as_the_bar_reaches_them()
    {
        var level = BoardSketch.Level("R R B B Y Y");
        level.RatingScores = [100, 300, 1000];
        using var rig = new LevelRig(level);
        rig.Session.UpdateScore(400, 0);
        rig.Game.Wait(1);
        Assert.Equal("400", rig.Game.TextOf("GameUI/TopBar/ScoreBox/Row/Score"));
        // 400 is past the marks at 100 and 300 but short of 1,000, so two stars are lit.
        Assert.Equal(2, GameUI.Instance.activeRatingStar);
        Assert.Equal("0/6", rig.Game.TextOf("GameUI/TopBar/Target/Amount"));
    }

    /// <summary>Dropped bubbles count in the HUD later the higher they hung, so counts overlap and end out of order.</summary>
    [Fact]
    public void Once_a_shot_that_drops_bubbles_has_settled_the_hud_shows_the_score_and_the_stars_it_earned()
    {
        var level = BoardSketch.Level(["P P P P P P P P P P P", ". . . . R R", .. Enumerable.Repeat(". . . . G", 9)]);
        level.RatingScores = [1000, 4000, 8000];
        using var rig = new LevelRig(level);
        // The third red pops the two in row 1, and the nine greens below lose their hold. The
        // 4,800 points match 3 × 100 for the pops and 9 × 500 for the falls, which lies between
        // the second and third star.
        rig.Shoot(BubbleColor.Red, 2, 6);
        rig.Game.Wait(3);
        Assert.Equal((4800, 2), (rig.Session.Game.Score, rig.Session.Game.Rate));
        Assert.Equal(("4.800", 2), (rig.Game.TextOf("GameUI/TopBar/ScoreBox/Row/Score"), GameUI.Instance.activeRatingStar));
    }
}
