/*
 * Shows house ads and announces what happens to them. A request by type takes the stored creative,
 * hands it to the caller's opener, raises the opened or failed event, reports the show to the
 * backend and then asks for a replacement. The full-screen helpers pass a Spawn method as the
 * opener, and the view it opens later calls back through OnClickAd and OnCLoseAd.
 */
using KVX.Ads;
using KVX.Models;
using static KVX.Models.ActionAdsData;

namespace KVX;

public sealed partial class AdInhouseController
{
    /// <summary>
    /// Keeps the subscribers in App.State and not in static fields. C# lets only the declaring type
    /// invoke an event, hence the Raise methods.
    /// </summary>
    private sealed class Shared
    {
        public event Action<KVXAdsData>? Click;
        public event Action<KVXAdsData>? Opened;
        public event Action<KVXAdsData>? Close;
        public event Action<KVXAdsData, Exception>? OpenFail;
        public event Action<Exception>? LoadFail;

        public void RaiseClick(KVXAdsData ad) => Click?.Invoke(ad);
        public void RaiseOpened(KVXAdsData ad) => Opened?.Invoke(ad);
        public void RaiseClose(KVXAdsData ad) => Close?.Invoke(ad);
        public void RaiseOpenFail(KVXAdsData ad, Exception error) => OpenFail?.Invoke(ad, error);
        public void RaiseLoadFail(Exception error) => LoadFail?.Invoke(error);
    }

    public static event Action<KVXAdsData> OnAdClickEvent { add => Statics.Click += value; remove => Statics.Click -= value; }

    public static event Action<KVXAdsData> OnAdOpenedEvent { add => Statics.Opened += value; remove => Statics.Opened -= value; }

    public static event Action<KVXAdsData> OnAdCloseEvent { add => Statics.Close += value; remove => Statics.Close -= value; }

    public static event Action<KVXAdsData, Exception> OnAdOpenFailEvent
    {
        add => Statics.OpenFail += value;
        remove => Statics.OpenFail -= value;
    }

    public static event Action<Exception> OnAdLoadFailEvent
    {
        add => Statics.LoadFail += value;
        remove => Statics.LoadFail -= value;
    }

    private static Shared Statics => App.State<Shared>();

    public static bool IsNetworkEnabled() => App.Service<INetwork>().IsReachable;

    public static bool IsLandScape() => KVXAdsStore.IsLandScape();

    public static void OnClickAd(KVXAdsData adsData)
    {
        Statics.RaiseClick(adsData);
        OpenInstallLink(adsData);
    }

    public static void OnCLoseAd(KVXAdsData adsData) => Statics.RaiseClose(adsData);

    public static void ShowAd(KVXAdsData? adsData, Action<KVXAdsData>? onOpenAd)
    {
        if (adsData is null) return;
        // An exception from the opener or from an Opened subscriber stops here and becomes the
        // open-fail event, so it does not reach the caller.
        try
        {
            onOpenAd?.Invoke(adsData);
            Statics.RaiseOpened(adsData);
        }
        catch (Exception error)
        {
            Statics.RaiseOpenFail(adsData, error);
        }
        KVXAds.ActionAds(AdsActionType.Show, adsData.type, adsData.id);
    }

    /// <summary>Shows the stored creative, and in every case asks for the next.</summary>
    public void ShowAd(KVXAdsType type, Action<KVXAdsData>? onOpenAd)
    {
        // Taken before LoadAds, which empties the slot at once. If the slot holds nothing, the
        // load-fail event is raised and the null makes the next ShowAd return early, but a new
        // campaign is still requested.
        var adsData = GetAdsData(type);
        if (adsData is null) Statics.RaiseLoadFail(new InvalidOperationException($"Load Ad {type} failed"));
        ShowAd(adsData, onOpenAd);
        LoadAds(type);
    }

    public bool IsBannerAdsReady() => IsReady(KVXAdsType.Banner);

    public bool IsVideoRewardAdsReady() => IsReady(KVXAdsStore.VideoType);

    public bool IsInterstitialAdsReady() => IsReady(KVXAdsStore.InterstitialType);

    public void OnShowIconAd(Action<KVXAdsData>? onOpenAd) => ShowAd(KVXAdsType.Icon, onOpenAd);

    public void OnShowBannderAd(Action<KVXAdsData>? onOpenAd) => ShowAd(KVXAdsType.Banner, onOpenAd);

    public void OnShowSquareAd(Action<KVXAdsData>? onOpenAd) => ShowAd(KVXAdsType.Square, onOpenAd);

    public void OnShowInterstitialAd(Action<KVXAdsData>? onOpenAd) => ShowAd(KVXAdsStore.InterstitialType, onOpenAd);

    public void OnShowVideoAd(Action<KVXAdsData>? onOpenAd) => ShowAd(KVXAdsStore.VideoType, onOpenAd);

    /// <summary>
    /// The callbacks go to the view, so without a stored creative neither is called. KVXAdManager
    /// checks readiness first.
    /// </summary>
    public void ShowVideoAds(Action? onUserEarnedReward, Action? onAdClosed) =>
        OnShowVideoAd(adsData => KVXVideoAds.Spawn(adsData, onUserEarnedReward, onAdClosed));

    public void ShowInterstitial(Action? onAdClosed) =>
        OnShowInterstitialAd(adsData => KVXInterstitialAds.Spawn(adsData, onAdClosed));

    /// <summary>The link comes from a reply, so it may lead to a web page and to nothing else.</summary>
    internal static void OpenInstallLink(KVXAdsData adsData)
    {
        if (WebAddress.IsWeb(adsData.urlRedirect)) App.Service<ILinkOpener>().OpenUrl(adsData.urlRedirect);
    }

    /// <summary>
    /// A creative on disk is not enough: without a network the ad counts as not ready.
    /// </summary>
    private bool IsReady(KVXAdsType type) => IsNetworkEnabled() && GetAdsData(type) is not null;
}
