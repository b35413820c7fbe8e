using Poplark.Tools;

namespace Poplark.Tests.Frame;

public sealed class UnlockByLevelTests
{
    /// <summary>The map's level-gated icons appear on the map exactly from their level on.</summary>
    [Theory]
    [InlineData(9, false, false)]
    [InlineData(10, true, false)]
    [InlineData(31, true, false)]
    [InlineData(32, true, true)]
    public void Map_icons_show_from_their_level_on(int level, bool piggy, bool market)
    {
        using var game = new Driver().StartAtLevel(level).ClearMap();
        Assert.Equal((piggy, market), (game.Sees("PiggyButton"), game.Sees("MarketIcon")));
    }
}
