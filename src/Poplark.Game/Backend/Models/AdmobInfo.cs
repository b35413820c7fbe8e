/*
 * Holds the AdMob app id and ad units that a tester's device reports inside AppInfo. Ids are
 * trimmed on construction, so a null id throws.
 */
namespace KVX.Models;

public enum AdmobAdFormat
{
    AppOpen = 1, Banner = 2, Interstitial = 3, Native = 4, Rewarded = 5, RewardedIntersitial = 6, CollapsibleBanner = 7,
}

public sealed class AdmobInfo(string admobAppId, List<AdmobInfo.AdmobAdUnit> adUnits)
{
    public readonly string admobAppId = admobAppId.Trim();
    /// <summary>
    /// Keeps the caller's own list, not a copy.
    /// </summary>
    public readonly List<AdmobAdUnit> adUnits = adUnits;

    public sealed class AdmobAdUnit(string adUnitId, AdmobAdFormat adFormat)
    {
        public readonly string adUnitId = adUnitId.Trim();
        public readonly AdmobAdFormat adFormat = adFormat;
    }
}
