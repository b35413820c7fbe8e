using System.Globalization;
using System.Text.Json;

namespace KVX;

public enum KVXDurationMode
{
    /// <summary>Any number of keys run side by side.</summary>
    MultipleKey = 1,

    /// <summary>Starting a key forgets all others.</summary>
    SingleKey = 2,
}

/// <summary>Stopwatches by key. They count the client's one-second ticks and stand still while the game is paused.</summary>
/// <param name="keyData">The preference that holds the saved form: a JSON object of seconds by key.</param>
public class KVXDuration<TKey>(string keyData, KVXDurationMode mode, bool hasSave) where TKey : notnull
{
    private OrderedDictionary<TKey, float> duration = [];

    /// <summary>The tick at which each running key last began to count. A key without one is held still.</summary>
    private readonly Dictionary<TKey, int> dictStartTime = [];

    private static int Now => KVXBehaviour.instance?.TimeCount ?? 0;

    public virtual bool Exist(TKey key) => duration.ContainsKey(key);

    public virtual void Start(TKey key)
    {
        if (mode == KVXDurationMode.SingleKey) ClearAll();
        Set(key, 0);
    }

    public virtual int End(TKey key)
    {
        var seconds = GetDuration(key);
        RemoveKey(key);
        return seconds;
    }

    public virtual int GetDuration(TKey key) => duration.TryGetValue(key, out var folded)
        ? (int)MathF.Round(folded + (Now - dictStartTime.GetValueOrDefault(key, Now)))
        : 0;

    public virtual void RemoveKey(TKey key)
    {
        duration.Remove(key);
        dictStartTime.Remove(key);
    }

    public virtual void OnLoadGame() => LoadDataFromCache();

    public virtual void OnApplicationPause(bool pause)
    {
        if (pause) SaveAllData();
        else InitStartTime();
    }

    public virtual void OnApplicationQuit() => SaveAllData();

    protected virtual void Set(TKey key, int value)
    {
        duration[key] = value;
        dictStartTime[key] = Now;
    }

    protected virtual void ClearAll()
    {
        duration.Clear();
        dictStartTime.Clear();
    }

    protected virtual void InitStartTime()
    {
        foreach (var key in duration.Keys) dictStartTime[key] = Now;
    }

    /// <summary>Folds the running time in, holds every key still and saves.</summary>
    protected virtual void SaveAllData()
    {
        foreach (var key in duration.Keys.ToArray()) Set(key, GetDuration(key));
        dictStartTime.Clear();
        SaveData();
    }

    protected virtual void SaveData()
    {
        if (!hasSave) return;

        // The saved form writes a whole number as 95.0, which the JSON writer would shorten.
        var members = duration.Select(entry =>
            $"{Json.Write($"{entry.Key}")}:{entry.Value.ToString("0.0######", CultureInfo.InvariantCulture)}");
        Prefs.SetString(keyData, $"{{{string.Join(',', members)}}}");
    }

    protected virtual void LoadDataFromCache()
    {
        if (!hasSave || Prefs.GetString(keyData) is not { Length: > 0 } saved) return;
        try
        {
            duration = Json.Read<OrderedDictionary<TKey, float>>(saved);
            InitStartTime();
        }
        catch (JsonException error)
        {
            Log.Error("KVXDuration From Cache: " + error.Message);
        }
    }
}
