/*
 * Copies an HTTP message into plain values that the backend can match on. The constructor reads
 * the address, token and body once; Text, Number, JsonBody and PackedBody parse them on demand and
 * throw on malformed input, which LocalBackend turns into a 400 reply.
 */
using System.Collections.Specialized;
using System.Globalization;
using System.Web;
using KVX;

namespace Poplark.StandIns;

/// <summary>A request as the local backend reads it.</summary>
public sealed class LocalRequest
{
    private readonly NameValueCollection query;

    public LocalRequest(HttpRequestMessage message)
    {
        Method = message.Method.Method;
        Address = message.RequestUri!;
        Token = message.Headers.Authorization is { Scheme: "Bearer", Parameter: { } token } ? token : "";
        query = HttpUtility.ParseQueryString(Address.Query);

        using var body = new MemoryStream();
        // A message without content leaves an empty array, not null.
        message.Content?.CopyTo(body, null, CancellationToken.None);
        Body = body.ToArray();
    }

    public string Method { get; }
    public Uri Address { get; }
    public string Token { get; }
    public byte[] Body { get; }
    public string Path => Address.AbsolutePath;
    /// <summary>
    /// A path that ends in "/my%20race" gives "my race".
    /// </summary>
    public string LastSegment => Uri.UnescapeDataString(Address.Segments[^1]);

    public string Text(string name) => query[name] ?? throw new FormatException($"The query has no \"{name}\".");

    public int Number(string name) => int.Parse(Text(name), CultureInfo.InvariantCulture);

    public T JsonBody<T>() => Json.Read<T>(WireFormat.ToText(Body));

    public T PackedBody<T>() => WireFormat.Unpack<T>(Body) ?? throw new FormatException("The body is nil.");
}
