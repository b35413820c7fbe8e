using System.Text;
using MessagePack;

namespace KVX;

/// <summary>The backend's two encodings, as bytes.</summary>
public static class WireFormat
{
    private static readonly MessagePackSerializerOptions PackOptions =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    public static byte[] ToJson(object record) => Encoding.UTF8.GetBytes(Json.Write(record));

    public static string ToText(byte[]? bytes) => Encoding.UTF8.GetString(bytes ?? []).TrimStart('\uFEFF');

    public static byte[] Pack<T>(T record) => MessagePackSerializer.Serialize(record, PackOptions);

    public static T? Unpack<T>(byte[] bytes) => MessagePackSerializer.Deserialize<T>(bytes, PackOptions);
}
