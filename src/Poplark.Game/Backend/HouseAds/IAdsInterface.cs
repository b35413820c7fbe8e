/*
 * Lets KVXAdManager check, load and show house ads and other providers' ads through the same
 * calls.
 */
namespace KVX.Ads;

/// <summary>A provider of full-screen ads.</summary>
public interface IAdsInterface
{
    bool IsVideoRewardAdsReady();

    bool IsInterstitialAdsReady();

    void LoadRewardedVideo();

    void LoadInterstitial();

    void ShowVideoAds(Action? onUserEarnedReward, Action? onAdClosed);

    void ShowInterstitial(Action? onAdClosed);
}
