using System.Text;
using KVX.Models;
using MessagePack;

namespace KVX;

/// <summary>The backend's two encodings, as bytes.</summary>
public static class WireFormat
{
    private static readonly MessagePackSerializerOptions PackOptions =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    /// <summary>
    /// Builds the MessagePack coders of the client's records away from the game's thread: made on first use instead,
    /// they cost the frame in which the login reply arrives some tens of milliseconds.
    /// </summary>
    public static Task Prepare() => Task.Run(() =>
    {
        Unpack<LoginInfo>(Pack(new LoginInfo()));
        Unpack<LoginResponse>(Pack(new LoginResponse()));
        Unpack<List<EventItem>>(Pack<List<EventItem>>([new("a", [new("b", "c")])]));
    });

    public static byte[] ToJson(object record) => Encoding.UTF8.GetBytes(Json.Write(record));

    public static string ToText(byte[]? bytes) => Encoding.UTF8.GetString(bytes ?? []).TrimStart('\uFEFF');

    public static byte[] Pack<T>(T record) => MessagePackSerializer.Serialize(record, PackOptions);

    public static T? Unpack<T>(byte[] bytes) => MessagePackSerializer.Deserialize<T>(bytes, PackOptions);
}
