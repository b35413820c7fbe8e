/*
 * Keeps one slot for each ad type, written through Put and read through getters that look for the
 * file on disk each time. The full-screen getters pick their slot by the shape of the screen at
 * the moment of reading. AdInhouseController fills the slots and saves and restores the whole
 * store as JSON.
 */
namespace KVX.Models;

/// <summary>A downloaded creative.</summary>
/// <param name="id">Its campaign.</param>
/// <param name="urlRedirect">The page that a click opens.</param>
public sealed record KVXAdsData(string id, KVXAdsType type, string fileName, string urlRedirect, string? filePath)
{
    /// <summary>
    /// File.Exists returns false for a null path, so an entry without one counts as missing.
    /// </summary>
    public bool IsAdsAvaiable() => File.Exists(filePath);

    public string GetAdsPath() => filePath ?? "";
}

/// <summary>The creative that is next to be shown, for each type. One whose file has gone counts as none.</summary>
public sealed class KVXAdsStore
{
    public KVXAdsData? icon;
    public KVXAdsData? banner;
    public KVXAdsData? square;
    public KVXAdsData? adFullPortrait;
    public KVXAdsData? adFullLandscape;
    public KVXAdsData? videoPortrait;
    public KVXAdsData? videoLandscape;

    public static KVXAdsType InterstitialType => IsLandScape() ? KVXAdsType.AdFullLandscape : KVXAdsType.AdFullPortrait;

    public static KVXAdsType VideoType => IsLandScape() ? KVXAdsType.VideoAdLandscape : KVXAdsType.VideoAdPortrait;

    /// <summary>
    /// A square screen counts as landscape: 1080 by 1080 gives true.
    /// </summary>
    public static bool IsLandScape() => Screen.Width >= Screen.Height;

    public KVXAdsData? GetIconAd() => Available(icon);

    public KVXAdsData? GetBannerAd() => Available(banner);

    public KVXAdsData? GetSquareAd() => Available(square);

    public KVXAdsData? GetInterstitialAd() => Available(IsLandScape() ? adFullLandscape : adFullPortrait);

    public KVXAdsData? GetVideoAd() => Available(IsLandScape() ? videoLandscape : videoPortrait);

    /// <summary>For the full-screen kinds the screen's orientation chooses, whichever of the two types is asked for.</summary>
    public KVXAdsData? GetAdsData(KVXAdsType type) => type switch
    {
        KVXAdsType.Icon => GetIconAd(),
        KVXAdsType.Banner => GetBannerAd(),
        KVXAdsType.Square => GetSquareAd(),
        KVXAdsType.AdFullPortrait or KVXAdsType.AdFullLandscape => GetInterstitialAd(),
        KVXAdsType.VideoAdPortrait or KVXAdsType.VideoAdLandscape => GetVideoAd(),
        _ => null,
    };

    public void ResetAds(KVXAdsType type) => Put(type, null);

    public void UpdateAdsData(Campaign campaign, AdsItem item, string folder)
    {
        var type = (KVXAdsType)item.type;
        // The slot follows the item's own type number, not the type that was requested. The path
        // uses the same folder and name as the download, so Available finds that file.
        Put(type, new KVXAdsData(campaign.id, type, item.name, item.installLink, Path.Join(folder, item.name)));
    }

    /// <summary>
    /// A missing file hides the entry but does not clear its slot.
    /// </summary>
    private static KVXAdsData? Available(KVXAdsData? data) => data?.IsAdsAvaiable() == true ? data : null;

    /// <summary>
    /// Writes by the exact type, unlike GetAdsData. On a 1920 by 1080 screen an AdFullPortrait
    /// entry goes into adFullPortrait, while a read for that type looks in adFullLandscape. A
    /// number with no slot, such as 0 or 8, is ignored.
    /// </summary>
    private void Put(KVXAdsType type, KVXAdsData? data)
    {
        switch (type)
        {
            case KVXAdsType.Icon: icon = data; break;
            case KVXAdsType.Banner: banner = data; break;
            case KVXAdsType.Square: square = data; break;
            case KVXAdsType.AdFullPortrait: adFullPortrait = data; break;
            case KVXAdsType.AdFullLandscape: adFullLandscape = data; break;
            case KVXAdsType.VideoAdPortrait: videoPortrait = data; break;
            case KVXAdsType.VideoAdLandscape: videoLandscape = data; break;
        }
    }
}
