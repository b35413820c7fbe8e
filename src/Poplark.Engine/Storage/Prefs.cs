namespace Poplark.Engine;

/// <summary>The run's preferences. They reach the disk once, at the end of a frame that changed them.</summary>
public static class Prefs
{
    public static string DeviceId => Store.DeviceId;

    private static PrefStore Store => App.Service<PrefStore>();

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.GetFloat(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    /// <summary>A switch, stored as the integer 1 or 0.</summary>
    public static bool GetFlag(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) == 1;

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void SetFlag(string key, bool value = true) => SetInt(key, value ? 1 : 0);

    /// <summary>Sets a switch and tells whether it was off: true once per install.</summary>
    public static bool FirstTime(string key)
    {
        bool first = !GetFlag(key);
        SetFlag(key);
        return first;
    }

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);
}
