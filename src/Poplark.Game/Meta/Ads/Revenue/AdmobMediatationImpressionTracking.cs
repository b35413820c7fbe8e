/*
 * Turns an ad response and its paid value into three reports: analytics first, then attribution,
 * then the backend through the given providers. The caller picks the NetworkAdKind, whose display
 * name goes to analytics as the ad unit. Its format name is the format for analytics and the
 * backend, but stands in the unit name's place for attribution.
 */
namespace Poplark.Meta;

/// <summary>A type of the ad network's ads, as the reports name it.</summary>
public sealed record NetworkAdKind(string DisplayName, string FormatName)
{
    public static NetworkAdKind AppOpen { get; } = new("App Open Ads", "app_open");
    public static NetworkAdKind Banner { get; } = new("Banner", "banner");
    public static NetworkAdKind CollapsibleBanner { get; } = new("Collapsible Banner", "collapsible_banner");
    public static NetworkAdKind Interstitial { get; } = new("Interstitial", "interstitial");
    public static NetworkAdKind Rewarded { get; } = new("Rewarded", "rewarded");
    public static NetworkAdKind RewardedInterstitial { get; } = new("Interstitial Reward", "interstitial_reward");
}

/// <summary>Reports a paid impression of the ad network to analytics, attribution and the backend.</summary>
public static class AdmobMediatationImpressionTracking
{
    private const string Platform = "Google AdMob", Source = "admob_sdk";

    public static void LogImpression(NetworkAdKind kind, AdResponse? response, AdValue? adValue, ImpressionProviders providers)
    {
        // Without a response, a source name or a value, none of the three reports is sent.
        if (response?.AdSourceName is not { } adSource || adValue is null)
            return;
        float revenue = GetAdmobRevenue(adValue);
        FirebaseImpressionTracking.LogImpression(Platform, adSource, kind.DisplayName, kind.FormatName, revenue, adValue.CurrencyCode);
        AdjustImpressionTracking.LogImpression(Source, adSource, kind.FormatName, revenue, adValue.CurrencyCode);
        providers.LogKVXImpression(Platform, adSource, kind.FormatName, revenue);
    }

    public static void LogImpressionCollapsibleBanner(AdResponse? response, AdValue? adValue, ImpressionProviders providers) =>
        LogImpression(NetworkAdKind.CollapsibleBanner, response, adValue, providers);

    /// <summary>
    /// Micros are millionths of the currency unit, so 2,500 become 0.0025; the float divisor keeps
    /// the fraction that a whole-number division would drop.
    /// </summary>
    public static float GetAdmobRevenue(AdValue adValue) => adValue.Micros / 1_000_000f;
}
