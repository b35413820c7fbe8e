using System.Text.Json;
using System.Text.Json.Nodes;

namespace Liveops;

/// <summary>JSON arrays, bare or wrapped in an object under the key "Items". Reading throws <see cref="JsonException"/>.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static T[] ArrayFromJson<T>(string json) => Json.Read<T[]>(json);

    public static T[] FromJsonString<T>(string json) => Json.Read<Wrapper<T>>(json).Items;

    /// <summary>The bare array.</summary>
    public static string ArrayToJsonString<T>(T[] array) => Json.Write(array);

    /// <summary>The wrapped array.</summary>
    public static string ArrayToJsonString<T>(T[] array, bool prettyPrint)
    {
        string compact = Json.Write(new Wrapper<T> { Items = array });
        return prettyPrint ? JsonNode.Parse(compact)!.ToJsonString(Indented) : compact;
    }

    public sealed class Wrapper<T>
    {
        public T[] Items = [];
    }
}
