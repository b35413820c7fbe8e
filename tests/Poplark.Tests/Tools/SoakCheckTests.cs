/*
 * Checks the rules the soak uses to tell a fault from normal play. Ledger comparisons run on
 * hand-made snapshots derived from Before: LostSince is the strict check across a restart,
 * ProgressLostSince ignores spending, and Impossible judges one snapshot by itself. The last two
 * tests use a running game, one to see that a crash drops unsaved gains, the other to see that
 * SoakMoves gets home or reports that it can't.
 */
using Poplark.Frame;
using Story.Example;

namespace Poplark.Tests.Tools;

/// <summary>The soak's judgement of a player's balances, of what a restart kept, and of whether a way home is left.</summary>
public sealed class SoakCheckTests
{
    private const int Gem = (int)CollectibleType.Gem, Life = (int)CollectibleType.Life, Rainbow = (int)CollectibleType.Rainbow_Bubble;

    /// <summary>
    /// The values are highest level 5, ratings for levels 1 to 4, the item balances and 4 story
    /// stars. A rating of -1 stands for a level without one, and a level past the end of the list
    /// reads the same way.
    /// </summary>
    private static readonly Ledger Before = new(5, [3, 2, 1, -1], new Dictionary<int, int> { [Gem] = 50, [Life] = 5, [Rainbow] = 2 }, 4);

    public static TheoryData<Ledger, string?> Restarts => new()
    {
        { Before, null },
        // Gains are welcome.
        { Before with { Level = 6, Ratings = [3, 3, 1, 2], Items = Items(60, 5, 3), StoryStars = 9 }, null },
        // Lives refill and unlimited life runs out with the clock.
        { Before with { Items = Items(50, 2, 2) }, null },
        { Before with { Level = 4 }, "the highest level went from 5 to 4" },
        { Before with { Ratings = [3, 1, 1, -1] }, "level 2 went from 2 to 1 stars" },
        // A save shorter than the one before.
        { Before with { Ratings = [3, 2] }, "level 3 went from 1 to -1 stars" },
        { Before with { Items = Items(49, 5, 2) }, "Gem went from 50 to 49" },
        { Before with { Items = new Dictionary<int, int> { [Gem] = 50, [Life] = 5 } }, "Rainbow_Bubble went from 2 to 0" },
        { Before with { StoryStars = 3 }, "stars went from 4 to 3" },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void A_restart_may_add_but_never_take_away(Ledger after, string? loss)
    {
        // A ledger with a loss must yield exactly one message, so a single change may not be
        // reported twice.
        Assert.Equal(loss is null ? [] : [loss], after.LostSince(Before));
        Assert.Empty(after.Impossible());
    }

    [Fact]
    public void Between_restarts_balances_may_be_spent_but_progress_never_goes_back()
    {
        // Gems fall from 50 to 10, rainbows from 2 to 0 and story stars from 4 to 0, yet nothing
        // is reported, as spending is allowed here.
        var spent = Before with { Items = Items(10, 1, 0), StoryStars = 0 };
        Assert.Empty(spent.ProgressLostSince(Before));
        Assert.Equal(["the highest level went from 5 to 4", "level 1 went from 3 to 2 stars"],
            (spent with { Level = 4, Ratings = [2, 2, 1, -1] }).ProgressLostSince(Before));
    }

    [Fact]
    public void Balances_below_zero_and_impossible_ratings_are_told_apart()
    {
        // The values sit on both sides of the limits: a life balance of 0 passes where -1 gems
        // does not, and a rating of -2 is refused though -1 is allowed. The messages come in a
        // fixed order, balances before level and ratings.
        var broken = Before with { Level = 0, Ratings = [4, -2], Items = Items(-1, 0, -3), StoryStars = -2 };
        Assert.Equal(
            ["Gem stands at -1", "Rainbow_Bubble stands at -3", "stars stand at -2", "the highest level is 0", "level 1 has 4 stars", "level 2 has -2 stars"],
            broken.Impossible());
    }

    [Fact]
    public void A_gain_that_was_never_saved_is_lost_when_the_game_is_killed()
    {
        using var game = new Driver();
        var data = game.WaitForPlayer();
        // Take returns null until there is a player to read, so the test waits before relying on
        // it.
        game.WaitUntil(() => Ledger.Take() is not null);
        data.Gem += 25;
        data.Save();
        var saved = Ledger.Take()!;
        game.Restart(crash: true);
        game.WaitForPlayer();
        Assert.Empty(Ledger.Take()!.LostSince(saved));

        // Save is not called this time, so the crash brings back the earlier balance and the 25
        // gems show up as a loss.
        DataController.Instance.Gem += 25;
        var unsaved = Ledger.Take()!;
        game.Restart(crash: true);
        game.WaitForPlayer();
        Assert.Equal([$"Gem went from {unsaved.Items[Gem]} to {saved.Items[Gem]}"], Ledger.Take()!.LostSince(unsaved));
    }

    [Fact]
    public void The_way_home_is_found_past_a_popup_and_missed_behind_a_cover_that_never_goes()
    {
        using var game = new Driver();
        game.StartAtLevel(5).ClearMap();
        var moves = new SoakMoves(game, new Dice(1), _ => { });
        Assert.True(moves.AtHome());
        game.Tap("Hud/Play");
        game.WaitFor("LevelPopup/PlayLevel");
        Assert.False(moves.AtHome());
        moves.Homeward();
        Assert.True(moves.AtHome());

        // Nothing removes this cover, so Homeward must end with a SoakFault instead of trying for
        // ever.
        game.Show(Poplark.Look.Panels.Cover());
        Assert.False(moves.AtHome());
        Assert.Throws<SoakFault>(moves.Homeward);
    }

    private static Dictionary<int, int> Items(int gems, int lives, int rainbows) => new() { [Gem] = gems, [Life] = lives, [Rainbow] = rainbows };
}
