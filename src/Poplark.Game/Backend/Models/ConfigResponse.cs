using Environment = KVX.Core.Environment;

namespace KVX.Models;

/// <summary>The backend's first reply. A new record is also the blank one used when the fetch fails.</summary>
public sealed class ConfigResponse
{
    public Environment environment = Environment.Production;
    public string data = "";
    public bool enableLogError;
    public Dictionary<string, EventType> eventTypes = [];
    public Dictionary<string, string?> domains = [];
}
