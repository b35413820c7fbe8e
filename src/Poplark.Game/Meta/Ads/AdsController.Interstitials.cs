using Ads;

namespace Poplark.Meta;

/// <summary>The occasions for an interstitial.</summary>
public enum AdsFullType { QuitLevel, SaveMeState, ResetLevel, LoseState, FinishedLevel }

public sealed partial class AdsController
{
    /// <summary>The occasions of each kind since its last interstitial. The screens count them before they ask.</summary>
    public int quitLevel, saveMeState, resetLevel, loseState, finishedLevel;

    public InterAdsConfig interAdsConfig = new();

    private bool cooldownInterComplete = true;

    /// <summary>Takes up the rules of the segment that the player is in now.</summary>
    public void GetInterAdsConfig() => interAdsConfig = PlayerClassifyController.Instance.GetInterAdsConfig();

    public bool CanShowInterstitialAds() =>
        showInterstitial && CurrentLevel >= levelShowInterstitial && cooldownInterComplete && !Spending.IsAdFree;

    /// <param name="onAdsClose">Runs exactly once: at once if no ad is due, else when it has closed or failed.</param>
    public void ShowInterstitial(AdsFullType kind, Action onAdsClose)
    {
        if (!CanShowInterstitialAds() || Occasions(kind) < Threshold(kind))
        {
            onAdsClose();
            return;
        }
        var ready = adsController.Find(adapter => adapter.IsInterstitialAdsReady());
        if (ready is null || !LoadingVideoAd.Instance.ShowLoadingPanel(() => Present(ready, kind, onAdsClose)))
            GoWithout(onAdsClose);
    }

    private static void GoWithout(Action onAdsClose)
    {
        Log.Info("No Interstitial Ads to show");
        onAdsClose();
    }

    private void Present(IAdsInterface adapter, AdsFullType kind, Action onAdsClose)
    {
        // It may have expired behind the overlay.
        if (!adapter.IsInterstitialAdsReady())
        {
            GoWithout(onAdsClose);
            return;
        }
        adapter.ShowInterstitial(onAdsClose);
        Occasions(kind) = 0;
        AdjustTracking.TrackMilestone(AdjustTracking.Tokens.Interstitials, ++PlayerPrefsController.AdsFullCount);
        Run(CooldownInterAds());
    }

    private IEnumerator<Wait> CooldownInterAds()
    {
        cooldownInterComplete = false;
        if (interAdsConfig.Cooldown > 0)
            yield return Wait.Seconds(interAdsConfig.Cooldown);
        cooldownInterComplete = true;
    }

    private ref int Occasions(AdsFullType kind)
    {
        switch (kind)
        {
            case AdsFullType.QuitLevel: return ref quitLevel;
            case AdsFullType.SaveMeState: return ref saveMeState;
            case AdsFullType.ResetLevel: return ref resetLevel;
            case AdsFullType.LoseState: return ref loseState;
            default: return ref finishedLevel;
        }
    }

    private int Threshold(AdsFullType kind) => kind switch
    {
        AdsFullType.QuitLevel => interAdsConfig.QuitLevel,
        AdsFullType.SaveMeState => interAdsConfig.SaveMeState,
        AdsFullType.ResetLevel => interAdsConfig.ResetLevel,
        AdsFullType.LoseState => interAdsConfig.LoseState,
        _ => interAdsConfig.FinishedLevel,
    };
}
