/*
 * Decodes reply bytes into text, JSON records, MessagePack records or mailbox items;
 * ResponseResolver picks the formatter.
 */
using KVX.Extension;
using KVX.Models;

namespace KVX;

public interface IResponseFormatter<out T>
{
    T? Deserialize(byte[]? buffer);
}

public sealed class StringFormatter : IResponseFormatter<string>
{
    public string Deserialize(byte[]? buffer) => WireFormat.ToText(buffer);
}

public sealed class JsonFormatter<T> : IResponseFormatter<T>
{
    /// <summary>
    /// An empty body gives the default, null for a class, without parsing.
    /// </summary>
    public T? Deserialize(byte[]? buffer) => buffer is { Length: > 0 } ? Json.Read<T>(WireFormat.ToText(buffer)) : default;
}

public sealed class MessagePackFormatter<T> : IResponseFormatter<T>
{
    public T? Deserialize(byte[]? buffer) => WireFormat.Unpack<T>(buffer ?? []);
}

public sealed class MailBoxFormatter : IResponseFormatter<MailBoxItem[]>
{
    /// <summary>
    /// Needs a JSON array: an empty body throws here.
    /// </summary>
    public MailBoxItem[] Deserialize(byte[]? buffer) => JsonHelper.ArrayFromJson<MailBoxItem>(WireFormat.ToText(buffer));
}
