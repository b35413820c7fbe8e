/*
 * Builds the backend's HTTP replies. Text, Record and Packed differ in how they turn a value into
 * bytes, and all pass through Bytes, which sets the content type and leaves the status at 200.
 */
using System.Net;
using System.Text;
using KVX;
using KVX.Models;

namespace Poplark.StandIns;

public static class Replies
{
    /// <summary>The backend's plain "done".</summary>
    public static HttpResponseMessage Done() => Text("1");

    public static HttpResponseMessage Text(string text) => Bytes(Encoding.UTF8.GetBytes(text), "text/plain");

    public static HttpResponseMessage Record(object record) => Bytes(WireFormat.ToJson(record), RequestInfo.JsonContentType);

    public static HttpResponseMessage Packed<T>(T record) => Bytes(WireFormat.Pack(record), RequestInfo.MessagePackContentType);

    public static HttpResponseMessage Bytes(byte[] body, string contentType) =>
        new() { Content = new ByteArrayContent(body) { Headers = { ContentType = new(contentType) } } };

    public static HttpResponseMessage Error(int status, string message)
    {
        // The error travels as an ordinary JSON record, so the status has to be changed
        // afterwards.
        var reply = Record(new ErrorMessage { Message = message });
        reply.StatusCode = (HttpStatusCode)status;
        return reply;
    }
}
