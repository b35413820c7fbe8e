using System.Text.Encodings.Web;
using System.Text.Json;
using MessagePack;

namespace KVX;

/// <summary>The backend's two encodings. Member names are matched as written, and enumerations travel as numbers.</summary>
public static class WireFormat
{
    static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    static readonly MessagePackSerializerOptions PackOptions =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    public static byte[] ToJson(object record) => JsonSerializer.SerializeToUtf8Bytes(record, JsonOptions);

    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, JsonOptions);

    public static byte[] Pack<T>(T record) => MessagePackSerializer.Serialize(record, PackOptions);

    public static T? Unpack<T>(byte[] bytes) => MessagePackSerializer.Deserialize<T>(bytes, PackOptions);
}
