/*
 * Encodes request bodies, with the overload picking the format: event lists and logins go as
 * MessagePack, ISerializableObject records as JSON.
 */
using KVX.Models;

namespace KVX;

public interface IRequestResolver<in T>
{
    /// <summary>Makes <paramref name="input"/> the request's body.</summary>
    void Resolve(RequestInfo requestInfo, T input);
}

public interface IKVXRequestResolver
    : IRequestResolver<List<EventItem>>, IRequestResolver<LoginInfo>, IRequestResolver<ISerializableObject>;

public sealed class KVXRequestResolver : IKVXRequestResolver
{
    public void Resolve(RequestInfo requestInfo, List<EventItem> input) => Pack(requestInfo, input);

    public void Resolve(RequestInfo requestInfo, LoginInfo input) => Pack(requestInfo, input);

    /// <summary>
    /// Leaves the content type alone, as a RequestInfo starts out as JSON.
    /// </summary>
    public void Resolve(RequestInfo requestInfo, ISerializableObject input) => requestInfo.SetBodyRaw(WireFormat.ToJson(input));

    private static void Pack<T>(RequestInfo requestInfo, T input)
    {
        requestInfo.SetBodyRaw(WireFormat.Pack(input));
        // Also keeps the packed bytes out of GetDataString, which returns only JSON.
        requestInfo.SetMessagePackContentType();
    }
}
