namespace Ads;

/// <summary>An adapter through which the ads facade reaches one ad service.</summary>
public interface IAdsInterface
{
    bool IsVideoRewardAdsReady();

    void LoadRewardedVideo();

    void ShowVideoAds(Action? onUserEarnedReward, Action? onAdClosed);

    bool IsInterstitialAdsReady();

    void LoadInterstitial();

    void ShowInterstitial(Action? onInterstitialClose);

    void ShowBanner();

    void HideBanner();

    bool IsBannerShowwed();

    bool IsBannerAdsReady();
}
