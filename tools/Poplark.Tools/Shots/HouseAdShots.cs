/*
 * Pictures the house ad as an icon, which is waited for on the map, and then as a picture and a
 * video, which are asked of the ad controller directly.
 */
using KVX;

namespace Poplark.Tools;

internal static class HouseAdShots
{
    [Shot]
    private static void HouseAds(Studio studio)
    {
        var game = studio.Start(options => options with { Tester = true }).StartAtLevel(5);
        game.WaitFor("HouseAd", seconds: 15);
        studio.Snap("house_ad_icon");

        AdInhouseController.instance!.ShowInterstitial(null);
        studio.Snap("house_ad_picture", settle: 2.5f);
        game.Tap("KVXInterstitialAds/Close");

        AdInhouseController.instance.ShowVideoAds(null, null);
        game.WaitFor("KVXVideoAds/Install", seconds: 20);
        studio.Snap("house_ad_video");
    }
}
