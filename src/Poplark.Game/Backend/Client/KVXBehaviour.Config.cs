using KVX.Models;
using Environment = KVX.Core.Environment;

namespace KVX;

public abstract partial class KVXBehaviour
{
    private const float OfflineCheckSeconds = 2;

    public Environment environment { get; private set; } = Environment.Production;

    public bool enableLogError { get; private set; }

    public void SetEnvironment(Environment environment)
    {
        this.environment = environment;
        DomainHelper.SetDomain(environment);
    }

    /// <summary>Fetches the configuration. The callback runs exactly once, with a blank reply if the fetch fails.</summary>
    public virtual void GetConfig(Action<ConfigResponse>? onSuccess, string? deviceId)
    {
        loginInfo = GetLoginInfo(appId);
        if (!string.IsNullOrEmpty(deviceId)) loginInfo.deviceId = deviceId;

        var query = WebAddress.Fill("?appId={0}&deviceId={1}&platform={2}", loginInfo.appId, loginInfo.deviceId, loginInfo.os);
        var request = RequestInfo.Get(DomainHelper.GetConfigUrl() + query);
        Run(IsOnline ? FetchConfig(request, onSuccess) : IERetryGetConfig(request, onSuccess));
    }

    // Both routines deliver after the request has ended: a callback that throws inside it would be told of its own failure.
    private IEnumerator<Wait> FetchConfig(RequestInfo request, Action<ConfigResponse>? onSuccess)
    {
        var reply = new ConfigResponse();
        yield return Wait.For(SendRequest<string>(request, text => reply = ApplyConfig(text) ?? reply, null, forceAuthen: false));
        try
        {
            onSuccess?.Invoke(reply);
        }
        finally
        {
            // The game learns its environment here, whatever the callback did.
            listeners.RaiseGetConfig(reply);
        }
    }

    /// <summary>After an offline start only the environment is taken: routing and bases stay as they are.</summary>
    private IEnumerator<Wait> IERetryGetConfig(RequestInfo request, Action<ConfigResponse>? onSuccess)
    {
        do yield return Wait.RealSeconds(OfflineCheckSeconds); while (!IsOnline);

        ConfigResponse? reply = null;
        yield return Wait.For(SendRequest<ConfigResponse>(request, received => reply = received, null, forceAuthen: false));
        if (reply is not null) enableLogError = reply.enableLogError;
        onSuccess?.Invoke(reply ?? new ConfigResponse());
    }

    private ConfigResponse? ApplyConfig(string? text)
    {
        if (Json.TryRead<ConfigResponse>(text) is not { } reply) return null;

        enableLogError = reply.enableLogError;
        if (reply.eventTypes.Count > 0) EventTypes = reply.eventTypes;
        try
        {
            if (reply.domains.Count > 0) DomainHelper.SetDomain(reply.domains);
            return reply;
        }
        catch (Exception error) when (error is KeyNotFoundException or FormatException)
        {
            LogException(error);
            return null;
        }
    }
}
