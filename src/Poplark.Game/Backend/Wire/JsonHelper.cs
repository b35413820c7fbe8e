namespace KVX.Extension;

public static class JsonHelper
{
    /// <summary>Reads a bare JSON array; anything else throws.</summary>
    public static T[] ArrayFromJson<T>(string json) => Json.Read<T[]>(json);
}
