/*
 * Reads the countdown texts of three offers and matches them against patterns that leave room for
 * the clock's running on. The free gems test sets the placement's time stamp itself and reads the
 * icon. The other two open their popup through the map and hand over to CountsDownThenEnds, which
 * checks the running clock, moves the stored start into the past and checks the text of a newly
 * created popup.
 */
using System.Text.RegularExpressions;
using Poplark.Frame;
using Poplark.Meta;

namespace Poplark.Tests.Meta;

/// <summary>The clocks of the map's offers, each in the form its screen is made for.</summary>
public sealed class OfferCountdownTests : IDisposable
{
    private readonly Driver game = new Driver().StartAtLevel(40).ClearMap();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(3700, "^01m(40|39)s$")] // the hours are dropped
    [InlineData(9, "^00m0[98]s$")]
    public void The_free_gems_icon_shows_the_cooldown_in_two_digit_minutes(int left, string shown)
    {
        var placement = AdsController.Instance.adsDataCollection.GetAdsDataByName("free_gems");
        // Works back from the wanted time left to the moment the last ad must have been seen. 3700
        // seconds are 1 hour, 1 minute and 40 seconds, so the caption reads 01m40s, or 01m39s
        // after the wait.
        placement.adsTimeStamp = TimeStamp.UtcNow + left + 0.5 - AdsController.Instance.GetAdsSettingByName("free_gems").adsCooldown;
        game.Wait(1.1f);
        Assert.Matches(shown, game.TextOf("FreeGem/Caption"));
    }

    [Fact]
    public void The_ad_free_minutes_count_down_with_colons_and_end_without_seconds()
    {
        game.Tap("BannerFrame/NoAds");
        game.Tap("RemoveAdsPanelController/WatchAd");
        game.Tap("AdCard/Done", 10);
        CountsDownThenEnds(
            "TempRemoveAdsController", "^00h:0[45]m:[0-5][0-9]s$", AdFreePeriod.TEMP_REMOVE_ADS_TIMESTAMP, TempRemoveAdsController.Create, "0h:00m");
    }

    [Fact]
    public void The_starter_pack_counts_its_three_days_down_and_ends_on_a_single_digit_of_hours()
    {
        game.Tap("StarterPackIcon");
        // Three days are 72 hours, and the clock drops to 71h as soon as the first second has
        // gone.
        CountsDownThenEnds("NewStarterPackController", "^7[12]h[0-5][0-9]m[0-5][0-9]s$",
            StarterPackController.STARTER_PACK_TIMESTAMP, NewStarterPackController.Create, "0h00m00s");
    }

    /// <summary>The popup that has just opened shows a running clock; one opened long after its start shows the end.</summary>
    private void CountsDownThenEnds(string popup, string running, string startKey, Func<Node> create, string over)
    {
        game.WaitFor(popup);
        Assert.Matches(running, game.TextOf($"{popup}/Time"));
        game.Tap($"{popup}/Close");
        // The next popup bears the same name, so the old one must be gone or its text could be
        // read instead.
        game.WaitUntilGone(popup);

        // 300,000 seconds are over 83 hours, past the 72 of the starter pack and the few minutes
        // without ads. The wide margin also covers what a large time stamp loses when cast to
        // float.
        Prefs.SetFloat(startKey, (float)TimeStamp.Now - 300_000);
        game.Show(create());
        game.Wait(0.1f);
        Assert.Equal(over, game.TextOf($"{popup}/Time"));
    }
}
