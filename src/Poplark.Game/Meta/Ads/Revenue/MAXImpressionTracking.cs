/*
 * Reports one impression to analytics, attribution and the backend, in that order, with the
 * currency fixed to USD. The AdInfo overload unpacks its argument for the other one and does
 * nothing on null.
 */
namespace Poplark.Meta;

/// <summary>Reports a paid impression of the mediation service to analytics, attribution and the backend.</summary>
public static class MAXImpressionTracking
{
    private const string Platform = "AppLovin", Source = "applovin_max_sdk", Currency = "USD";

    public static void LogImpression(AdInfo? adInfo, ImpressionProviders providers)
    {
        if (adInfo is not null)
            LogImpression(adInfo.NetworkName, adInfo.AdUnitId, adInfo.AdFormat, adInfo.Placement, adInfo.Revenue, providers);
    }

    public static void LogImpression(
        string adSource, string adUnitName, string adFormat, string placement, double revenue, ImpressionProviders providers)
    {
        FirebaseImpressionTracking.LogImpression(Platform, adSource, adUnitName, adFormat, revenue, Currency);
        // Attribution alone receives the placement; the backend call below gets neither unit name
        // nor currency.
        AdjustImpressionTracking.LogImpression(Source, adSource, adUnitName, revenue, Currency, placement);
        providers.LogKVXImpression(Platform, adSource, adFormat, revenue);
    }
}
