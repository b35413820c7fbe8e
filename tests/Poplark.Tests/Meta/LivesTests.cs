/*
 * Checks how lives return with time and what the counter on the map reads, including that a tap on
 * it opens no purchase panel when lives are full or unlimited.
 */
using Poplark.Frame;

namespace Poplark.Tests.Meta;

public sealed class LivesTests
{
    [Fact]
    public void Lives_come_back_one_for_each_full_wait_while_the_map_is_up_and_the_rest_of_a_wait_is_kept()
    {
        using var game = new Driver().StartAtLevel(5).ClearMap();
        var data = DataController.Instance;
        data.Life = 2;
        // Two full waits give two lives, from 2 to 4. The 60 seconds left over and the 1.5 waited
        // next count towards the following life, so the counter is already down to 28 minutes.
        game.MoveClock(TimeSpan.FromSeconds((2 * DataController.LIFE_REGAIN_TIME) + 60));
        game.Wait(1.5f);

        Assert.Equal(4, data.Life);
        Assert.Equal("4", game.TextOf("LifeField/Count"));
        Assert.StartsWith("28:", game.TextOf("LifeField/Amount"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(5, 0, "^Full$")]
    [InlineData(3, 7200, "^1(19|20):[0-5][0-9]$")]
    public void The_lives_counter_reads_full_or_the_unlimited_time_and_then_wants_no_panel(int lives, int unlimited, string shown)
    {
        using var game = new Driver().StartAtLevel(5, data => (data.Life, data.UnlimitedLife) = (lives, unlimited)).ClearMap();
        // 7200 seconds are 120 minutes, which the counter shows without turning them into hours;
        // 119 is accepted as well because time has run since the start.
        Assert.Matches(shown, game.TextOf("LifeField/Amount"));
        game.Tap("LifeField");
        game.Wait(0.5f);
        Assert.False(game.Sees("BuyLifePanel"));
    }
}
