namespace Poplark.Engine;

/// <summary>Small typed values by key. A key holds one value; read as another type, it gives the fallback.</summary>
public sealed class PrefStore(Storage storage) : IFrameSystem
{
    private const string FileName = "prefs.json";
    private const string DeviceIdKey = "device_id";

    private readonly Values values = storage.ReadJson<Values>(FileName) ?? new Values();
    private bool changed;

    /// <summary>Names this install: 32 random hexadecimal digits, made at first use.</summary>
    public string DeviceId
    {
        get
        {
            if (!HasKey(DeviceIdKey)) SetString(DeviceIdKey, Guid.NewGuid().ToString("N"));
            return GetString(DeviceIdKey);
        }
    }

    public int GetInt(string key, int fallback = 0) => values.ints.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback = 0) => values.floats.GetValueOrDefault(key, fallback);

    public string GetString(string key, string fallback = "") => values.strings.GetValueOrDefault(key) ?? fallback;

    public void SetInt(string key, int value) => Set(values.ints, key, value);

    // JSON has no form for infinity or NaN, and one such value would keep every other from being saved.
    public void SetFloat(string key, float value) => Set(values.floats, key, float.IsFinite(value) ? value : 0);

    public void SetString(string key, string value) => Set(values.strings, key, value);

    public bool HasKey(string key) =>
        values.ints.ContainsKey(key) || values.floats.ContainsKey(key) || values.strings.ContainsKey(key);

    public void DeleteKey(string key) =>
        changed |= values.ints.Remove(key) | values.floats.Remove(key) | values.strings.Remove(key);

    /// <summary>Writes the file if anything changed since the last call.</summary>
    public void Flush()
    {
        if (!changed) return;
        changed = false;
        storage.WriteJson(FileName, values);
    }

    void IFrameSystem.EndFrame() => Flush();

    private void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        if (table.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value)) return;
        DeleteKey(key);
        table[key] = value;
        changed = true;
    }

    private sealed class Values
    {
        public Dictionary<string, int> ints = [];
        public Dictionary<string, float> floats = [];
        public Dictionary<string, string> strings = [];
    }
}
