using Ads;

namespace Poplark.Meta;

/// <summary>The one service through which the game asks for ads. Its adapters are its node's children.</summary>
public sealed partial class AdsController : Singleton<AdsController>
{
    public const string DataFile = "ads_data.dat";

    public AdsDataCollection adsDataCollection = new();
    public bool showBanner, showInterstitial, showCollapsingBanner;
    public int levelShowBanner, levelShowInterstitial, levelShowCollapsingBanner;

    private readonly MAXAdsController maxAdsController = new();
    private List<IAdsInterface> adsController = [];

    protected override bool KeepAlive => true;

    private static int CurrentLevel => DataController.Instance.Player.CurrentLevel;
    private static bool IsOnline => App.Service<INetwork>().IsReachable;
    private static AdsSetting[] SegmentSettings => PlayerClassifyController.Instance.GetAdsSettings().adsSettings;

    /// <summary>The service's node, with the mediation adapter below it.</summary>
    public Node Create() => new Node(nameof(AdsController)).With(this).Containing(new Node("Mediation").With(maxAdsController));

    /// <summary>A step of start-up; the player's segments must be loaded.</summary>
    public void LoadAdsData()
    {
        AdFreePeriod.Resume();
        if (App.Current.Storage.ReadJson<AdsDataCollection>(DataFile) is { } stored)
            adsDataCollection = stored;
        else
            ResetData();
        adsDataCollection.UpdateAdsCollection(SegmentSettings);
        GetInterAdsConfig();

        var rules = PlayerClassifyController.Instance.playerClassifyData;
        (showBanner, levelShowBanner) = (rules.showBanner, rules.levelShowBanner);
        (showInterstitial, levelShowInterstitial) = (rules.showInterstitial, rules.levelShowInterstitial);
        (showCollapsingBanner, levelShowCollapsingBanner) = (rules.showCollapsingBanner, rules.levelShowCollapsingBanner);
        AppOpenAdController.Instance.Init();
    }

    public void ResetData()
    {
        adsDataCollection = new AdsDataCollection(SegmentSettings);
        SaveAdsData();
    }

    public void SaveAdsData() => App.Current.Storage.WriteJson(DataFile, adsDataCollection);

    public AdsSetting GetAdsSettingByName(string name) => Array.FindLast(SegmentSettings, setting => setting.adsName == name) ?? new();

    public bool CanShowAds(string placement) => adsDataCollection.CanShowAds(placement) && IsOnline;

    /// <summary>Whether a full-screen ad of the mediation service is on screen.</summary>
    public bool HasShowAds() => maxAdsController.IsShowedAd;

    /// <summary>Runs the call-back once, when the full-screen ad on screen closes.</summary>
    public void RegisterEventAdsClose(Action callback) => maxAdsController.onAdClosed += callback;

    public bool CanShowCollapseAds() => showCollapsingBanner && CurrentLevel >= levelShowCollapsingBanner;

    public bool CanShowBannerAds() => showBanner && CurrentLevel >= levelShowBanner && IsOnline;

    public bool IsBannerShowwed() => adsController.Exists(adapter => adapter.IsBannerShowwed());

    public void ShowBanner()
    {
        if (!CanShowBannerAds())
            return;
        HideBanner();
        foreach (var adapter in adsController)
        {
            adapter.ShowBanner();
            if (adapter.IsBannerAdsReady())
                break;
        }
    }

    public void HideBanner() => adsController.Find(adapter => adapter.IsBannerShowwed())?.HideBanner();

    /// <summary>Brings the banner back after something that covered the screen, if the player is to see one.</summary>
    public void RestoreBanner()
    {
        if (CanShowAds(Placements.Banner) && !IsBannerShowwed())
            ShowBanner();
    }

    protected override void Awake() =>
        adsController = [.. Node.Children.Select(child => child.Find<IAdsInterface>()).OfType<IAdsInterface>()];
}
