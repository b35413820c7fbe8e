using System.Text.Json;
using Poplark.Platform;

namespace Poplark.StandIns;

/// <summary>
/// Serves "remote-config.json" of the data folder over <see cref="Defaults"/>. The file is one object;
/// each value is either a text or the JSON itself.
/// </summary>
public sealed class LocalRemoteConfig(Storage storage) : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    private Dictionary<string, JsonElement> fetched = [];

    // A real service starts with what the last run activated, and what is read ahead of the fetch relies on that.
    private Dictionary<string, JsonElement> activated = Json.TryRead<Dictionary<string, JsonElement>>(storage.ReadText(FileName)) ?? [];

    /// <summary>What a key gives when the file lacks it. Computed at each read, so that it can follow the date.</summary>
    public Dictionary<string, Func<string>> Defaults { get; } = [];

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public Task FetchAsync(TimeSpan cacheAge)
    {
        try
        {
            fetched = Json.Read<Dictionary<string, JsonElement>>(storage.ReadText(FileName) ?? "{}");
            return Task.CompletedTask;
        }
        catch (JsonException error)
        {
            return Task.FromException(error);
        }
    }

    public Task ActivateAsync()
    {
        activated = fetched;
        return Task.CompletedTask;
    }

    public string GetString(string key) =>
        activated.TryGetValue(key, out var value) ? value.ToString() : Defaults.GetValueOrDefault(key)?.Invoke() ?? "";
}
