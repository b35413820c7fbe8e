namespace KVX.Extension;

public static class JsonHelper
{
    /// <summary>Reads a bare JSON array; anything else throws.</summary>
    public static T[] ArrayFromJson<T>(string json) =>
        WireFormat.FromJson<T[]>(json) ?? throw new FormatException("The reply is not a JSON array.");
}
