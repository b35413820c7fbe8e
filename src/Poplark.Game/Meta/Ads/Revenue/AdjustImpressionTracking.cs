/*
 * Passes one paid ad impression to the attribution service, packing the arguments into an
 * AttributedAdRevenue in its own order.
 */
namespace Poplark.Meta;

public static class AdjustImpressionTracking
{
    public static void LogImpression(string source, string adSource, string adUnitName, double revenue, string currency, string placement = "") =>
        App.Service<IAttribution>().TrackAdRevenue(new AttributedAdRevenue(source, revenue, currency, adSource, adUnitName, placement));
}
