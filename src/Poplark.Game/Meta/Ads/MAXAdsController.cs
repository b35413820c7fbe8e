/*
 * Turns the facade's requests into calls on the mediation service, and the service's events into
 * call-backs. Start waits a frame and initialises the service; SetUp then subscribes to its
 * reports and requests the first ads. A full-screen ad starts in ShowFullScreen, and its end comes
 * back through OnReported to EndFullScreen, which runs the close call-back. Both full-screen
 * formats share onAdClosed, IsShowedAd and the retry counter, so the state describes one showing
 * at a time.
 */
using KVX;

namespace Poplark.Meta;

/// <summary>The adapter over the mediation service: keeps an interstitial and a rewarded ad loaded, and owns the banner.</summary>
public sealed class MAXAdsController : Component, Ads.IAdsInterface
{
    /// <summary>Start-up has better uses for the line than an ad that cannot be due yet.</summary>
    private const float FirstInterstitialDelay = 20;

    /// <summary>The wait before a retry doubles this many times, to 64 s.</summary>
    private const int MostDoublings = 6;

    /// <summary>
    /// Belongs to the showing in progress. The facade may add to it until the ad ends; the next
    /// showing overwrites it.
    /// </summary>
    internal Action? onAdClosed;

    private Action? onUserEarnedReward;
    private int retryAttempt;
    private int bannerLoadFailedCount;
    private bool isBannerShowed, isBannerLoaded;

    /// <summary>Whether a full-screen ad is on screen.</summary>
    public bool IsShowedAd { get; private set; }

    private static IAdMediation Service => App.Service<IAdMediation>();
    private static GameSettings.AdServiceSettings Units => GameSettings.Current.Ads;

    public bool IsVideoRewardAdsReady() => Service.IsReady(Units.MaxRewardId);

    public void LoadRewardedVideo() => Service.Load(AdFormat.Rewarded, Units.MaxRewardId);

    public void ShowVideoAds(Action? onUserEarnedReward, Action? onAdClosed)
    {
        if (!IsVideoRewardAdsReady())
            return;
        this.onUserEarnedReward = onUserEarnedReward;
        ShowFullScreen(Units.MaxRewardId, onAdClosed);
    }

    public bool IsInterstitialAdsReady() => Service.IsReady(Units.MaxInterestialId);

    public void LoadInterstitial() => Service.Load(AdFormat.Interstitial, Units.MaxInterestialId);

    public void ShowInterstitial(Action? onInterstitialClose)
    {
        if (IsInterstitialAdsReady())
            ShowFullScreen(Units.MaxInterestialId, onInterstitialClose);
    }

    public void ShowBanner()
    {
        isBannerShowed = true;
        MessageManager.Send(QovMessageType.OnBannerStateChange, true);
        Service.ShowBanner();
    }

    public void HideBanner()
    {
        isBannerShowed = false;
        Service.HideBanner();
    }

    public bool IsBannerShowwed() => isBannerShowed;

    public bool IsBannerAdsReady() => isBannerLoaded;

    protected override void Start() => NextFrame(() =>
    {
        // Subscribed before Initialize, so that SetUp cannot miss the event; consent too is set
        // before the service starts.
        Service.Initialized += SetUp;
        Service.SetHasUserConsent(GDPRPopup.IsUserAllowAdsConsent());
        Service.Initialize();
    });

    private void SetUp()
    {
        // Taken off so that a second Initialized event cannot subscribe OnReported twice.
        Service.Initialized -= SetUp;
        Service.Reported += OnReported;
        After(FirstInterstitialDelay, LoadInterstitial);
        LoadRewardedVideo();
        Service.CreateBanner(Units.MaxBannerId, default, ("adaptive_banner", "true"));
    }

    private void ShowFullScreen(string unitId, Action? onClosed)
    {
        IsShowedAd = true;
        onAdClosed = onClosed;
        // Marked, so that the time spent in the ad counts as play time.
        KVXCore.Instance.OnApplicationPause();
        Service.Show(unitId);
    }

    private void OnReported(AdFormat format, AdEvent happening, AdInfo info)
    {
        // Checked before the format, so a paid event of whichever kind is logged and goes no
        // further.
        if (happening == AdEvent.RevenuePaid)
            MAXImpressionTracking.LogImpression(info, ImpressionProviders.OfPlayer);
        else if (format == AdFormat.Banner)
            OnBannerEvent(happening);
        else
            OnFullScreenEvent(happening, format == AdFormat.Rewarded ? LoadRewardedVideo : LoadInterstitial);
    }

    private void OnFullScreenEvent(AdEvent happening, Action load)
    {
        switch (happening)
        {
            case AdEvent.Loaded:
                retryAttempt = 0;
                break;
            case AdEvent.LoadFailed:
                // The counter rises before the shift: the waits are 2, 4, 8, 16, 32 and 64
                // seconds, then stay at 64 until an ad of either format loads.
                After(1 << Math.Min(MostDoublings, ++retryAttempt), load);
                break;
            case AdEvent.RewardReceived:
                onUserEarnedReward?.Invoke();
                break;
            // A failed display ends the showing like a closed ad, so the caller still gets its
            // close call-back.
            case AdEvent.Hidden or AdEvent.DisplayFailed:
                load();
                EndFullScreen();
                break;
        }
    }

    private void EndFullScreen()
    {
        // Cleared before the call, so that a call-back which shows another ad does not have its
        // new close handler wiped afterwards.
        var closed = onAdClosed;
        onAdClosed = null;
        IsShowedAd = false;
        KVXCore.Instance.OnApplicationResume();
        closed?.Invoke();
    }

    private void OnBannerEvent(AdEvent happening)
    {
        if (happening == AdEvent.Loaded)
        {
            (isBannerShowed, isBannerLoaded, bannerLoadFailedCount) = (true, true, 0);
        }
        else if (happening == AdEvent.LoadFailed)
        {
            isBannerLoaded = false;
            // Only the first failure since the last load is announced; for repeats the counter is
            // already above 0.
            if (bannerLoadFailedCount++ == 0)
                MessageManager.Send(QovMessageType.OnBannerStateChange, false);
        }
    }
}
