/*
 * Turns each analytics call into one line of a bounded journal in the data folder; a user property
 * is first compared with its last known value.
 */
using Poplark.Platform;

namespace Poplark.StandIns;

/// <summary>Writes events and changes of user properties to "analytics.jsonl".</summary>
public sealed class LocalAnalytics(Storage storage, TimeProvider time) : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly Journal journal = new(FileName, storage, time);
    private readonly Dictionary<string, string> userProperties = [];

    public void LogEvent(string name, params (string Name, object Value)[] parameters) =>
        journal.Add("event", name, parameters.ToDictionary());

    public void SetUserProperty(string name, string value)
    {
        // Values are remembered only in memory, so each run journals a property's first non-null
        // value afresh.
        if (userProperties.GetValueOrDefault(name) == value) return;
        userProperties[name] = value;
        journal.Add("user_property", name, value);
    }
}
