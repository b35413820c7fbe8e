/*
 * Holds the MAX SDK key, version and ad units that a tester's device reports inside AppInfo. Keys
 * and ids are trimmed, so null throws.
 */
namespace KVX.Models;

public enum MAXAdFormat { Banner = 1, Interstitial = 2, MREC = 3, Native = 4, Rewarded = 5, CollapsibleBanner = 6 }

public sealed class MAXInfo(string sdkKey, string sdkVersion, List<MAXInfo.MAXAdUnit> adUnits)
{
    public readonly string sdkKey = sdkKey.Trim();
    public readonly string sdkVersion = sdkVersion.Trim();
    /// <summary>
    /// Shares the caller's list instead of copying it.
    /// </summary>
    public readonly List<MAXAdUnit> adUnits = adUnits;

    public sealed class MAXAdUnit(string adUnitId, MAXAdFormat adFormat)
    {
        public readonly string adUnitId = adUnitId.Trim();
        public readonly MAXAdFormat adFormat = adFormat;
    }
}
