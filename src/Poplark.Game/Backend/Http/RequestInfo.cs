using System.Net.Http.Headers;
using System.Text;

namespace KVX;

/// <summary>One request to the backend.</summary>
public sealed class RequestInfo(string apiUrl, string method, Action<string>? callback = null)
{
    public const string JsonContentType = "application/json";
    public const string MessagePackContentType = "application/x-msgpack";

    /// <summary>Receives the reply of a background send, on a background thread.</summary>
    public readonly Action<string>? callback = callback;

    public Uri uri { get; } = new(apiUrl);
    public string method { get; } = method;
    public byte[] bodyRaw { get; private set; } = [];
    public string contentType { get; private set; } = JsonContentType;

    /// <summary>Seconds. The client replaces it with its own setting when it sends.</summary>
    public int timeout { get; private set; } = 5;

    /// <summary>Keeps the body out of the request log.</summary>
    public bool HoldsSecrets { get; set; }

    public static RequestInfo Get(string apiUrl) => new(apiUrl, "GET");

    public static RequestInfo Post(string apiUrl) => new(apiUrl, "POST");

    public void SetTimeout(int secondTimeout) => timeout = secondTimeout;

    public void SetBodyRaw(byte[] bodyRaw) => this.bodyRaw = bodyRaw;

    public void SetContentType(string contentType) => this.contentType = contentType;

    public void SetMessagePackContentType() => SetContentType(MessagePackContentType);

    public string GetApiUrl() => uri.AbsoluteUri;

    /// <summary>The body as far as it may be logged.</summary>
    public string GetDataString() => contentType == JsonContentType && !HoldsSecrets ? Encoding.UTF8.GetString(bodyRaw) : "";

    /// <summary>The request as the main-thread sender makes it: it names a content type even with no body.</summary>
    public HttpRequestMessage ToEngineWebRequest(string kvxToken)
    {
        var request = ToHttpRequestMessage(kvxToken);
        request.Content ??= Body();
        return request;
    }

    public HttpRequestMessage ToHttpRequestMessage(string kvxToken)
    {
        var request = new HttpRequestMessage(new HttpMethod(method), uri);
        if (bodyRaw.Length > 0) request.Content = Body();
        if (kvxToken.Length > 0) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", kvxToken);
        request.Headers.Add("PackageName", Utilities.Utils.GetPackageName());
        return request;
    }

    private ByteArrayContent Body() => new(bodyRaw) { Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) } };
}
