namespace Poplark.Meta;

public sealed partial class AdsController
{
    public bool IsRewardVideoAdsReady() => adsController.Exists(adapter => adapter.IsVideoRewardAdsReady());

    /// <summary>Whether a rewarded offer should show its button: an ad is ready and the placement allows it.</summary>
    public bool IsOffered(string placement) => IsRewardVideoAdsReady() && CanShowAds(placement);

    /// <summary>Whole minutes, at least 1.</summary>
    public int GetAdsCooldown(string placement) => adsDataCollection.GetAdsCooldown(placement);

    /// <summary>Whole seconds, at least 1.</summary>
    public int GetAdsCooldownSecond(string placement) => adsDataCollection.GetAdsCooldownSecond(placement);

    /// <summary>With no ad ready nothing happens. Otherwise the close call-back runs once, also if the ad fails to show.</summary>
    public void ShowVideoReward(Action? onUserEarnedReward, Action? onAdClosed = null)
    {
        if (adsController.Find(adapter => adapter.IsVideoRewardAdsReady()) is not { } ready)
            return;
        ready.ShowVideoAds(onUserEarnedReward, onAdClosed);
        AdjustTracking.TrackMilestone(AdjustTracking.Tokens.RewardedAds, ++PlayerPrefsController.AdsRewardCount);
        Run(CooldownInterAds());
    }

    /// <summary>The whole of a rewarded offer: if it is on offer, shows the ad and, a frame after it pays, counts it and grants.</summary>
    public void WatchFor(string placement, Action grant, Action? onAdClosed = null)
    {
        if (IsOffered(placement))
            ShowVideoReward(() => NextFrame(Pay), onAdClosed);

        void Pay()
        {
            OnWatchAdsCompleted(placement);
            grant();
        }
    }

    public void OnWatchAdsCompleted(string placement)
    {
        adsDataCollection.OnWatchAdsCompleted(placement);
        FirebaseServiceController.Instance.LogAdsViewed(placement);
        APIController.Instance.TrackAdViewed(placement);
        SaveAdsData();
    }
}
