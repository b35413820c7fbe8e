/*
 * Sends one ad_impression event to the analytics service, with the revenue as "value" beside its
 * currency and four texts describing the ad.
 */
namespace Poplark.Meta;

public static class FirebaseImpressionTracking
{
    public static void LogImpression(string platform, string adSource, string adUnitName, string adFormat, double revenue, string currency) =>
        App.Service<IAnalytics>().LogEvent(
            "ad_impression", ("ad_platform", platform), ("ad_source", adSource), ("ad_unit_name", adUnitName),
            ("ad_format", adFormat), ("value", revenue), ("currency", currency));
}
