/*
 * Keeps one app open ad loaded and shows it behind a cover. Init passes on consent and loads the
 * first ad; a return to the game reaches OnAppStateChanged through OnApplicationPause, which asks
 * remote configuration before it calls ShowAd. ShowAd raises the cover, Present starts the ad a
 * moment later, and OnClosed drops the cover, asks for the banner and loads the next ad. Init must
 * come first, because LoadAd uses the unit id it stores.
 */
namespace Poplark.Meta;

/// <summary>The ad shown when the game opens or comes back, on the occasions that remote configuration switches on.</summary>
public sealed class AppOpenAdController : Singleton<AppOpenAdController>
{
    private const float CoverSeconds = 0.1f;
    private const string CounterType = "open_ads";

    private Node canvasOverlay = null!;
    private IAppOpenAd? appOpenAd;
    private string adUnitId = "";
    /// <summary>
    /// True from the moment Present starts an ad until it closes or fails to open; meanwhile ShowAd
    /// and OnAppStateChanged start no other.
    /// </summary>
    private bool isShowAd;

    /// <summary>Returns to the game count only once a showing has got past the gates in this run.</summary>
    private bool isFirstShow;

    protected override bool KeepAlive => true;

    private static IAdNetwork Network => App.Service<IAdNetwork>();

    public static Node Create()
    {
        var controller = new AppOpenAdController();
        return new Node(nameof(AppOpenAdController)).With(controller).Containing(AdCover.Create("AppOpenCover").Hidden().As(out controller.canvasOverlay));
    }

    public void Init(string? adUnitId = null)
    {
        this.adUnitId = adUnitId ?? GameSettings.Current.Ads.AdmobOpenAdsId;
        // Consent goes in before the network starts and before the first ad is requested.
        Network.SetHasUserConsent(GDPRPopup.IsUserAllowAdsConsent());
        Network.Initialize();
        LoadAd();
    }

    public void LoadAd()
    {
        appOpenAd?.Destroy();
        appOpenAd = null;
        Log.Info("Loading the app open ad.");
        Network.LoadAppOpenAd(adUnitId, OnLoaded);
    }

    public void ShowAd()
    {
        if (Spending.IsAdFree || !App.Service<INetwork>().IsReachable)
        {
            canvasOverlay.Active = false;
            return;
        }
        if (isShowAd || !AdsController.Instance.CanShowCollapseAds())
            return;
        Log.Info("Call show open ad");
        isFirstShow = true;
        // The cover goes up only for an ad that can be shown. Otherwise this call just loads a new
        // one, and nothing appears.
        canvasOverlay.Active = appOpenAd is { CanShow: true };
        if (!canvasOverlay.Active)
        {
            LoadAd();
            return;
        }
        AdsController.Instance.HideBanner();
        // Real time: behind a popup that has frozen the game, the cover would never lift.
        AfterReal(CoverSeconds, Present);
    }

    public void OnAppStateChanged(bool isForeground)
    {
        canvasOverlay.Active = false;
        if (!isFirstShow || !isForeground || isShowAd || appOpenAd is null)
            return;
        var remote = FirebaseServiceController.Instance;
        if (!AdsController.Instance.HasShowAds())
        {
            if (remote.GetOpenAdsCase(AdCase.BackFromOtherApp) is { enabled: true })
                ShowAndCount("app_redirection");
        }
        else if (remote.GetOpenAdsCase(AdCase.BackFromAd) is { enabled: true } backFromAd)
        {
            // The configured time is in minutes: with 2, the ad must close within 120 seconds of
            // this return, or its closing shows nothing.
            double deadline = TimeStamp.UtcNow + (backFromAd.time * 60);
            AdsController.Instance.RegisterEventAdsClose(() =>
            {
                if (TimeStamp.UtcNow < deadline)
                    ShowAndCount("watch_ads");
            });
        }
    }

    public void HandlePaidEvent(AdValue adValue) => AdmobMediatationImpressionTracking.LogImpression(
        NetworkAdKind.AppOpen, appOpenAd?.Response, adValue, ImpressionProviders.OfPlayer);

    protected override void OnApplicationPause(bool paused) => OnAppStateChanged(isForeground: !paused);

    private void ShowAndCount(string counter)
    {
        ShowAd();
        APIController.Instance.CounterLog(counter, 1, CounterType);
    }

    private void Present()
    {
        if (appOpenAd is not { CanShow: true })
        {
            // The ad can lapse during the 0.1 seconds of cover. The cover then goes, unless an ad
            // is already on screen.
            canvasOverlay.Active = isShowAd;
            return;
        }
        Log.Info("Showing app open ad.");
        isShowAd = true;
        appOpenAd.Show();
    }

    private void OnLoaded(IAppOpenAd? ad, string? error)
    {
        // A failure leaves appOpenAd null, as LoadAd set it, and OnAppStateChanged then passes
        // over returns until a load succeeds.
        if (ad is null || error is not null)
        {
            Log.Warning($"app open ad failed to load an ad with error : {error}");
            return;
        }
        Log.Info($"App open ad loaded with response : {ad.Response}");
        appOpenAd = ad;
        // Handlers are attached to each ad as it arrives, since they belong to one ad object and
        // LoadAd replaces it.
        ad.Paid += HandlePaidEvent;
        ad.ImpressionRecorded += () => Log.Info("App open ad recorded an impression.");
        ad.Clicked += () => Log.Info("App open ad was clicked.");
        ad.Opened += () => Log.Info("App open ad full screen content opened.");
        ad.Closed += OnClosed;
        ad.FailedToOpen += OnFailedToOpen;
    }

    private void OnClosed()
    {
        isShowAd = canvasOverlay.Active = false;
        Log.Info("App open ad full screen content closed.");
        AdsController.Instance.ShowBanner();
        LoadAd();
    }

    private void OnFailedToOpen(string error)
    {
        isShowAd = canvasOverlay.Active = false;
        Log.Warning($"App open ad failed to open full screen content with error : {error}");
    }
}
