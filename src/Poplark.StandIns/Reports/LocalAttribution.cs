/*
 * Appends attribution events and ad revenue to a bounded journal in the data folder, and answers
 * with the device id it was given.
 */
using Poplark.Platform;

namespace Poplark.StandIns;

/// <summary>Writes attribution events and ad revenue to "attribution.jsonl".</summary>
public sealed class LocalAttribution(Storage storage, TimeProvider time, string deviceId) : IAttribution
{
    public const string FileName = "attribution.jsonl";

    private readonly Journal journal = new(FileName, storage, time);

    public string SdkVersion => "local";

    public string DeviceId => deviceId;

    /// <summary>
    /// A repeated parameter name makes ToDictionary throw, and nothing is written.
    /// </summary>
    public void TrackEvent(string token, params (string Name, string Value)[] callbackParameters) =>
        journal.Add("event", token, callbackParameters.ToDictionary());

    public void TrackAdRevenue(AttributedAdRevenue revenue) => journal.Add("ad_revenue", revenue.Source, revenue);
}
