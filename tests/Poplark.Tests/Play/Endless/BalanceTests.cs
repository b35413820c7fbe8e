using Poplark.Play;

namespace Poplark.Tests.Play.Endless;

public class BalanceTests
{
    /// <summary>The level that opens the mode: the player has the partner meter, as every endless player does.</summary>
    private const int OpeningLevel = 30;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_player_new_to_the_mode_loses_a_decent_run_in_three_to_eight_minutes_among_the_rivals(int seed)
    {
        using var game = new Driver(new DriverOptions { Seed = seed });
        var run = new EndlessBot(game, seed).Play(OpeningLevel);

        Assert.InRange(run.Seconds / 60, 3, 8);
        // Some rivals stay ahead and most are passed.
        Assert.InRange(run.Rank, 2, EndlessProgressController.Instance.DataConfig.BotDatas.Count / 2);
    }
}
