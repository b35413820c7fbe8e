/*
 * Serves a sample ad campaign in two steps: Load answers with a record that holds a creative's
 * URL, and a later request for that URL reaches Creative, which reads the file. Both go by the
 * Files table, so a creative must be listed there to be offered or served.
 */
using KVX.Models;

namespace Poplark.StandIns;

/// <summary>The sample campaign: one creative of each type, served from the content folder.</summary>
internal sealed class LocalHouseAds(string contentFolder, bool hasCampaign)
{
    private const string CreativesPath = "/creatives/";
    private const string InstallLink = "https://example.com/poplark";

    private static readonly IReadOnlyDictionary<KVXAdsType, string> Files = new Dictionary<KVXAdsType, string>
    {
        [KVXAdsType.Icon] = "icon.png",
        [KVXAdsType.Banner] = "banner.jpg",
        [KVXAdsType.Square] = "square.jpg",
        [KVXAdsType.AdFullPortrait] = "full_portrait.webp",
        [KVXAdsType.AdFullLandscape] = "full_landscape.webp",
        [KVXAdsType.VideoAdPortrait] = "video_portrait.webp",
        [KVXAdsType.VideoAdLandscape] = "video_landscape.webp",
    };

    public AdSourceType Source => hasCampaign ? AdSourceType.InHouse : AdSourceType.OutHouse;

    /// <summary>An empty body means "no campaign".</summary>
    public HttpResponseMessage Load(KVXAdsType type, Uri askedAt)
    {
        if (!hasCampaign || !Files.TryGetValue(type, out var file)) return Replies.Text("");

        // The leading slash replaces the path and query of the asking address but keeps its host,
        // so the client's request for the creative goes back to where it asked.
        var url = new Uri(askedAt, CreativesPath + file).AbsoluteUri;
        var item = new AdsItem { type = (int)type, url = url, name = "sample_" + file, installLink = InstallLink };
        return Replies.Record(new Campaign { id = "sample", ads = [item] });
    }

    /// <summary>
    /// Null lets the backend go on looking for another endpoint, both without a campaign and for a
    /// path that matches no listed file exactly.
    /// </summary>
    public HttpResponseMessage? Creative(string path) =>
        hasCampaign && Files.Values.FirstOrDefault(file => path == CreativesPath + file) is { } found
            ? Replies.Bytes(File.ReadAllBytes(Path.Join(contentFolder, "SampleCampaign", found)), "application/octet-stream")
            : null;
}
