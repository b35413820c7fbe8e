using Poplark.Meta;

namespace Poplark.Tests.Meta;

public sealed class SmartBannerTests
{
    /// <summary>A machine that cannot keep 30 frames a second loses the banner some nine seconds after the map opens.</summary>
    [Theory]
    [InlineData(60, true)]
    [InlineData(25, false)]
    public void The_map_keeps_its_banner_only_on_a_machine_that_keeps_up(int framesPerSecond, bool kept)
    {
        using var game = new Driver(new DriverOptions { FrameSeconds = 1f / framesPerSecond }).StartAtLevel(20).ClearMap();
        game.Wait(3);
        Assert.True(AdsController.Instance.IsBannerShowwed());
        game.Wait(12);
        Assert.Equal(kept, AdsController.Instance.IsBannerShowwed());
    }
}
