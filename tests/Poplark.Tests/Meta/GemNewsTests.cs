/*
 * Plays the gem news offer on the map from its icon to the payout, once with the ad watched to its
 * end and once with it closed early. The game starts at level 40 with 10 gems, so a total of 110
 * means one payout and 10 means none. The test runner builds a new instance for each test, so
 * neither test sees the other's gems or views.
 */
using Poplark.Frame;
using Poplark.Meta;

namespace Poplark.Tests.Meta;

public sealed class GemNewsTests : IDisposable
{
    private readonly Driver game = new Driver().StartAtLevel(40, data => data.Gem = 10).ClearMap();

    public void Dispose() => game.Dispose();

    private static int Gems => DataController.Instance.Gem;

    private static int NewsViews => AdsController.Instance.adsDataCollection.GetAdsDataByName(Placements.News).adsCount;

    [Fact]
    public void The_news_pays_a_hundred_gems_for_an_ad_watched_to_its_end_and_hides_once_its_ads_are_spent()
    {
        game.Tap("BubbleNewsIcon/News");
        game.Tap("FreeGemPopup/WatchAd");
        game.Tap("AdCard/Done", 10);
        game.Tap("RewardPanelController/Claim");
        game.Wait(2);
        Assert.Equal((110, 1), (Gems, NewsViews));
        Assert.False(game.Sees("FreeGemPopup"));

        // The placement's cooldown keeps the news off the map until it has another ad to give.
        Assert.False(game.CanTap("BubbleNewsIcon/News"));
        // A restart reads the gems back from what was saved, so the payout must have outlived the
        // running game.
        game.Restart();
        game.WaitForScene(SceneNames.Map);
        Assert.Equal(110, Gems);
    }

    [Fact]
    public void An_ad_left_before_its_end_pays_nothing_and_counts_no_view()
    {
        game.Tap("BubbleNewsIcon/News");
        game.Tap("FreeGemPopup/WatchAd");
        game.Wait(1);
        game.Tap("AdCard/Close");
        game.Wait(2);
        Assert.Equal((10, 0), (Gems, NewsViews));
        Assert.False(game.Sees("FreeGemPopup"));
    }
}
