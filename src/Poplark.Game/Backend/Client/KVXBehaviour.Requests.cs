using KVX.Models;

namespace KVX;

public delegate void ErrorCallback(long statusCode, string error);

public abstract partial class KVXBehaviour
{
    /// <summary>Seconds allowed when the settings name no time-out: a request must end some time.</summary>
    private const int LongestTimeOut = 60;

    /// <summary>Posts refused together must not each ask for a login of their own.</summary>
    private static readonly TimeSpan ReloginSpacing = TimeSpan.FromSeconds(5);

    private DateTime loginTimestamp = DateTime.MinValue;

    public RequestInfo JsonPost(string url, ISerializableObject body)
    {
        var request = RequestInfo.Post(url);
        GetRequestResolver().Resolve(request, body);
        return request;
    }

    /// <summary>Starts a request that needs the token and whose reply is of no interest.</summary>
    public void Send(RequestInfo request) => Send<string>(request, null);

    /// <summary>Starts a request. The callbacks run on the main thread.</summary>
    public void Send<T>(RequestInfo request, Action<T?>? onSuccess, ErrorCallback? onError = null, bool forceAuthen = true) =>
        Run(SendRequest(request, onSuccess, onError, forceAuthen));

    public IEnumerator<Wait> SendRequest<T>(
        RequestInfo requestInfo, Action<T?>? successCallback, ErrorCallback? errorCallback, bool forceAuthen)
    {
        if (!IsOnline)
        {
            InvokeErrorCallback(requestInfo, HttpReply.NoNetwork, "Network is not available", errorCallback);
            yield break;
        }
        if (forceAuthen && !IsLoggedIn)
        {
            InvokeErrorCallback(requestInfo, HttpReply.Forbidden, "KVX is not Init", errorCallback);
            yield break;
        }

        // Even an instant reply waits a frame, so no caller is ever called back from inside its own call.
        var exchange = Exchange(requestInfo, requestInfo.ToEngineWebRequest);
        do yield return Wait.Frame; while (!exchange.IsCompleted);

        try
        {
            var reply = exchange.Result;
            LogRequestInfo(requestInfo, reply.Status);
            if (reply.IsSuccess) successCallback?.Invoke(KVXSerializer.Deserialize<T>(reply.Body, resolver));
            else ReportFailure(requestInfo, reply, errorCallback);
        }
        catch (Exception error)
        {
            InvokeErrorCallback(requestInfo, HttpReply.InternalError, error.Message, errorCallback);
            LogException(error);
        }
    }

    /// <summary>Posts a form, with the token, through the main-thread sender.</summary>
    public IEnumerator<Wait> SendMultiPartFormData<T>(
        string url, MultipartFormDataContent form, Action<T?>? successCallback, ErrorCallback? errorCallback)
    {
        using var body = new MemoryStream();
        form.CopyTo(body, null, CancellationToken.None);

        var request = RequestInfo.Post(url);
        request.SetBodyRaw(body.ToArray());
        request.SetContentType($"{form.Headers.ContentType}");
        return SendRequest(request, successCallback, errorCallback, forceAuthen: true);
    }

    /// <summary>
    /// The sender of analytics batches. It needs no frames, and its callbacks may run on any thread. A refused token
    /// calls <paramref name="refusedCallback"/> in place of the error callback, or drops the request without one.
    /// </summary>
    public async Task SendRequestAsync(RequestInfo requestInfo, Action? errorCallback, Action? refusedCallback = null)
    {
        if (!IsLoggedIn)
        {
            InvokeErrorCallback(requestInfo, HttpReply.Unauthorized, "Not Logged", (_, _) => errorCallback?.Invoke());
            return;
        }

        var reply = await Exchange(requestInfo, requestInfo.ToHttpRequestMessage).ConfigureAwait(false);
        LogRequestInfo(requestInfo, reply.Status);
        if (reply.IsSuccess)
        {
            requestInfo.callback?.Invoke(WireFormat.ToText(reply.Body));
            return;
        }

        if (reply.Status == HttpReply.Unauthorized)
        {
            // The events are put aside first, so that the new login finds them.
            refusedCallback?.Invoke();
            AskForRelogin();
            return;
        }
        errorCallback?.Invoke();
        LogError(reply.Error);
    }

    public void InvokeErrorCallback(RequestInfo requestInfo, long statusCode, string error, ErrorCallback? errorCallback)
    {
        listeners.RaiseApiError(requestInfo.GetApiUrl(), statusCode, error);
        errorCallback?.Invoke(statusCode, error);
    }

    public virtual void LogRequestInfo(RequestInfo requestInfo, long responseCode)
    {
        if (!logRuntime) return;
        Log($"{requestInfo.GetApiUrl()}: {responseCode} send {requestInfo.bodyRaw.Length} bytes \n{requestInfo.GetDataString()}");
    }

    private Task<HttpReply> Exchange(RequestInfo request, Func<string, HttpRequestMessage> build)
    {
        request.SetTimeout(requestTimeOut > 0 ? requestTimeOut : LongestTimeOut);
        return Http.Send(build(kvxToken), TimeSpan.FromSeconds(request.timeout));
    }

    private void ReportFailure(RequestInfo request, HttpReply reply, ErrorCallback? errorCallback)
    {
        var message = Json.TryRead<ErrorMessage>(WireFormat.ToText(reply.Body))?.Message;
        switch (reply.Status)
        {
            case HttpReply.NoReply:
                InvokeErrorCallback(request, HttpReply.ConnectionError, "Connection Error", errorCallback);
                break;
            case HttpReply.Unauthorized:
                InvokeErrorCallback(request, reply.Status, "Unauthorized", errorCallback);
                kvxToken = "";
                Login();
                break;
            case HttpReply.Maintenance:
                kvxToken = "";
                listeners.RaiseMaintain(message ?? "");
                InvokeErrorCallback(request, reply.Status, message ?? "", errorCallback);
                break;
            default:
                ReportRefusal(request, reply, message ?? reply.Error, errorCallback);
                break;
        }
    }

    private void ReportRefusal(RequestInfo request, HttpReply reply, string text, ErrorCallback? errorCallback)
    {
        try
        {
            InvokeErrorCallback(request, reply.Status, text, errorCallback);
            LogError(text);
        }
        catch (Exception error)
        {
            InvokeErrorCallback(request, reply.Status, error.Message, errorCallback);
            LogError(reply.Error);
        }
    }

    private void AskForRelogin()
    {
        var now = Clock.UtcNow;
        if (now - loginTimestamp <= ReloginSpacing) return;
        loginTimestamp = now;
        shouldRelogin = true;
    }
}
