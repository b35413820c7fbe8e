/*
 * Fills the store of house ads. After login, GetConfig fetches the settings, clears an overfull
 * folder, restores the saved store and requests what is missing. LoadAds asks for a campaign, and
 * each item with a plain name is taken from the folder or downloaded into it before its entry goes
 * into adsStore. After a download the store is saved in Prefs as JSON. Backend replies are dropped
 * if this controller is no longer the registered instance.
 */
using System.Text.Json;
using KVX.Ads;
using KVX.Models;

namespace KVX;

/// <summary>Our own promotions. This half fetches campaigns and keeps their creatives in the data folder.</summary>
public sealed partial class AdInhouseController : Component, IAdsInterface
{
    private const string KeyData = "kvx_ads_inhouse";

    private static readonly TimeSpan DownloadTimeOut = TimeSpan.FromMinutes(2);

    private KVXAdsStore adsStore = new();

    public static AdInhouseController? instance => Registered<AdInhouseController>.Value;

    private static Storage Storage => App.Current.Storage;

    public KVXAdsData? GetAdsData(KVXAdsType type) => adsStore.GetAdsData(type);

    public void GetConfig() => KVXAds.GetConfig(config =>
    {
        if (instance != this) return;
        // Must come before the checks below: an entry whose file is deleted here then counts as
        // missing and is requested again.
        RemoveFile(AdsItem.Folder, config.fileLimitCount);
        LoadKVXAdsData();
        if (!config.enableFirstRequestAds) return;

        if (adsStore.GetIconAd() is null) LoadIconAd();
        if (adsStore.GetInterstitialAd() is null) LoadInterstitial();
        if (adsStore.GetVideoAd() is null) LoadRewardedVideo();
    });

    public void LoadIconAd() => LoadAds(KVXAdsType.Icon);

    public void LoadBannerAd() => LoadAds(KVXAdsType.Banner);

    public void LoadInterstitial() => LoadAds(KVXAdsStore.InterstitialType);

    public void LoadRewardedVideo() => LoadAds(KVXAdsStore.VideoType);

    /// <summary>Empties a slot and asks for a new campaign. Each of its items lands in the slot of its own type.</summary>
    public void LoadAds(KVXAdsType type)
    {
        // Emptied before the request, so the slot stays empty if the request fails or brings no
        // usable item.
        adsStore.ResetAds(type);
        KVXAds.LoadAds(type, campaign =>
        {
            if (campaign is null || instance != this) return;
            foreach (var item in campaign.ads)
            {
                if (item?.HasPlainName() == true) Fetch(campaign, item);
            }
        });
    }

    protected override void Start()
    {
        // A second controller removes its own node before it registers or subscribes, so the
        // configuration is not fetched twice.
        if (instance is not null)
        {
            Node.Destroy();
            return;
        }

        Registered<AdInhouseController>.Value = this;
        KVXBehaviour.OnLoginSuccess += GetConfig;
        // The login may already be over when this component starts, and then the event alone would
        // not bring the configuration.
        if (KVXCore.Instance.IsLoggedIn) GetConfig();
    }

    protected override void OnDestroy() => KVXBehaviour.OnLoginSuccess -= GetConfig;

    /// <summary>Empties the folder once it holds <paramref name="limit"/> files.</summary>
    private static void RemoveFile(string folder, int limit)
    {
        var files = Storage.List(folder);
        // With a limit of 60, a folder of 59 files is left alone and one of 60 loses them all.
        if (files.Length < limit) return;
        foreach (var file in files) Storage.Delete(file);
    }

    /// <summary>A plain request: the creative's host is not told the token.</summary>
    private static IEnumerator<Wait> DownloadFile(AdsItem item, Action onComplete)
    {
        if (!WebAddress.IsWeb(item.url))
        {
            Log.Warning($"The house ad {item.name} has no http or https address.");
            yield break;
        }

        var download = KVXCore.Instance.Http.Send(new HttpRequestMessage(HttpMethod.Get, item.url), DownloadTimeOut);
        // Waits frame by frame and does not block the game. Send turns a failure into a reply and
        // does not throw, so Result can be read once the task is complete.
        do yield return Wait.Frame; while (!download.IsCompleted);

        if (!download.Result.IsSuccess) Log.Error(download.Result.Error);
        else if (Storage.Write(item.StorageName(), download.Result.Body)) onComplete();
    }

    private void Fetch(Campaign campaign, AdsItem item)
    {
        if (item.IsAdsAvaiable())
        {
            Store();
            return;
        }

        Run(DownloadFile(item, () =>
        {
            Store();
            SaveKVXAdsData();
        }));

        void Store() => adsStore.UpdateAdsData(campaign, item, Storage.PathOf(AdsItem.Folder));
    }

    private void LoadKVXAdsData()
    {
        if (Prefs.GetString(KeyData) is not { Length: > 0 } saved) return;
        try
        {
            // If the saved text does not parse, the assignment is not reached and the current
            // store stays in use.
            adsStore = Json.Read<KVXAdsStore>(saved);
        }
        catch (JsonException error)
        {
            Log.Error(error.Message);
        }
    }

    private void SaveKVXAdsData() => Prefs.SetString(KeyData, Json.Write(adsStore));
}
