/*
 * Checks that advertising never leaves the player stuck: failed ads still call back, a broken data
 * file is replaced, and an ad-free period ends on time across restarts. The tests call
 * AdsController and Spending directly and let the Driver move time or restart the game.
 */
using Poplark.Frame;
using Poplark.Meta;
using Poplark.StandIns;

namespace Poplark.Tests.Meta;

public sealed class AdsTests : IDisposable
{
    private readonly Driver game = new Driver().StartAtLevel(20).ClearMap();

    public void Dispose() => game.Dispose();

    private static AdsController Ads => AdsController.Instance;

    [Fact]
    public void An_ad_that_fails_to_show_lets_its_caller_go_on_once_and_ends_the_ad_pause()
    {
        game.Wait(25);
        App.Service<LocalAdMediation>().FailsToShow = true;
        int afterInterstitial = 0, earned = 0, afterRewarded = 0;
        Ads.finishedLevel = 100;
        Assert.True(Ads.CanShowInterstitialAds());
        Ads.ShowInterstitial(AdsFullType.FinishedLevel, () => afterInterstitial++);
        // The failure is not reported at once: the callback has not run after half a second, and
        // has run exactly once three seconds later.
        game.Wait(0.5f);
        Assert.Equal(0, afterInterstitial);
        game.Wait(3);
        Assert.Equal(1, afterInterstitial);
        Assert.False(Ads.HasShowAds());

        game.Wait(2);
        Assert.True(Ads.IsRewardVideoAdsReady());
        Ads.ShowVideoReward(() => earned++, () => afterRewarded++);
        game.Wait(2);
        // The caller goes on but no reward is earned, so the two callbacks must stay separate.
        Assert.Equal((0, 1), (earned, afterRewarded));
        Assert.False(Ads.HasShowAds());
    }

    [Fact]
    public void An_unreadable_ads_file_counts_as_missing()
    {
        game.AllowErrors = true;
        // Written while the game is closed, so the next start is what meets the JSON cut off in
        // mid-string. A readable file must have replaced it afterwards.
        game.Restart(whileClosed: () => File.WriteAllText(Path.Combine(game.DataFolder, AdsController.DataFile), "{\"adsCollection\": [{\"adsNa"));
        game.WaitForScene(SceneNames.Map);
        Assert.True(Ads.adsDataCollection.CanShowAds(Placements.FreeLife));
        Assert.NotNull(Json.TryRead<AdsDataCollection>(File.ReadAllText(Path.Combine(game.DataFolder, AdsController.DataFile))));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.99f, 2.09f)]
    public void An_ad_free_period_cut_by_closing_the_game_ends_on_time_and_keeps_what_was_paid(float paidMeanwhile, float total)
    {
        game.App.MakeCurrent();
        AdFreePeriod.Begin();
        Spending.Total += paidMeanwhile;
        Assert.True(Spending.IsAdFree);

        // Two minutes away leaves the period running. Four more, six in all, see it over, and the
        // total must then match the case.
        game.Restart(TimeSpan.FromMinutes(2));
        game.WaitForScene(SceneNames.Map);
        Assert.True(Spending.IsAdFree);
        game.Restart(TimeSpan.FromMinutes(4));
        game.WaitForScene(SceneNames.Map);
        game.Wait(0.5f);
        Assert.Equal(total, Spending.Total, 3);
    }
}
