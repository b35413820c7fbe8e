using KVX.Models;
using Limits = KVX.Utilities.Constants;

namespace KVX;

public abstract partial class KVXBehaviour
{
    private const float LoginRetrySeconds = 10;
    private const float ReloginPollSeconds = 0.1f;

    private LoginInfo? loginInfo;
    private volatile string kvxToken = "";
    private int retryCount;
    private bool isWatchingForRelogin;

    /// <summary>Set from the upload threads when the backend refuses the token.</summary>
    private volatile bool shouldRelogin;

    public bool IsLoggedIn => kvxToken.Length > 0;
    public bool IsAllowTracking { get; private set; }
    public bool IsNewUser { get; private set; }
    public bool isTest { get; private set; }
    public string? UserId { get; private set; }

    /// <summary>The server's clock minus ours, as measured at the last login.</summary>
    public double DiffSecondWithServer { get; private set; }

    public DateTime GetServerUtcTime() => Clock.UtcNow.AddMilliseconds(Math.Round(DiffSecondWithServer * 1000));

    public LoginInfo GetLoginInfo() => loginInfo ??= GetLoginInfo(appId);

    public virtual void Init()
    {
        sdkVersion.kvxSdk = GetKvxSDKVersion();
        Init(GetLoginInfo());
    }

    public virtual void Init(string deviceId)
    {
        loginInfo = GetLoginInfo(appId);
        loginInfo.deviceId = deviceId;
        Init();
    }

    /// <summary>Forgets the token and logs in afresh, with a full budget of attempts.</summary>
    public void Init(LoginInfo loginInfo)
    {
        Poplark.Engine.Log.Info("KVX Environment: " + environment);
        this.loginInfo = loginInfo;
        DomainHelper.SetDomain(environment);
        kvxToken = "";
        retryCount = loginRetry > 0 ? loginRetry : int.MaxValue;
        Login();
        if (!isWatchingForRelogin) Run(IETryRelogin());
    }

    private void Login()
    {
        if (loginInfo is null) return;
        loginInfo.appId = loginInfo.appId?.Trim();
        if (!loginInfo.IsValid() || retryCount <= 0) return;

        retryCount--;
        Run(SendLogin(loginInfo, (status, error) =>
        {
            LogError($"Fail to login: {status} {error}");
            if (status is HttpReply.NoNetwork or HttpReply.ConnectionError) LoginLater();
        }));
    }

    private void LoginLater() => After(LoginRetrySeconds, Login);

    private IEnumerator<Wait> SendLogin(LoginInfo info, ErrorCallback? onError)
    {
        var request = RequestInfo.Post(DomainHelper.GetLoginUrl());
        GetRequestResolver().Resolve(request, info);
        return SendRequest<LoginResponse>(request, ProcessLoginInfo, onError, forceAuthen: false);
    }

    private IEnumerator<Wait> IETryRelogin()
    {
        isWatchingForRelogin = true;
        while (loginInfo?.IsValid() == true)
        {
            if (shouldRelogin) yield return Wait.For(SendLogin(loginInfo, onError: null));
            yield return Wait.RealSeconds(ReloginPollSeconds);
        }
        isWatchingForRelogin = false;
    }

    private void ProcessLoginInfo(LoginResponse? reply)
    {
        // Printable ASCII only: anything else cannot travel in a header.
        var token = reply?.accessToken?.Replace(" ", "");
        if (reply is null || string.IsNullOrEmpty(token) || token.AsSpan().ContainsAnyExceptInRange('!', '~'))
        {
            LoginLater();
            return;
        }

        try
        {
            kvxToken = token;
            Adopt(reply);
            AnnounceLogin();
            SendAppInfo();
            KVXApp.SetSDKVersion(sdkVersion);
            RetryRefused();
            SendEventQueueNow();
            SendEventQueue();
            Log("Login success");
        }
        catch (Exception error)
        {
            LoginLater();
            LogException(error);
        }
    }

    private void Adopt(LoginResponse reply)
    {
        DiffSecondWithServer = (new DateTime(reply.utcTime) - Clock.UtcNow).TotalSeconds;
        shouldRelogin = false;
        isTest = reply.isTest;
        IsAllowTracking = reply.allowTracking;
        UserId = reply.userId;
        IsNewUser = reply.isNew;
        if (reply.logBatchSize > 0) Limits.LogBatchSize = reply.logBatchSize;
        if (reply.delayTimeSendScore > 0) Limits.DelayTimeSendScore = reply.delayTimeSendScore;
        if (reply.delaySendTimePlay > 0) Limits.DelaySendTimePlay = reply.delaySendTimePlay;
    }

    private void AnnounceLogin()
    {
        try
        {
            listeners.RaiseLoginSuccess();
        }
        catch (Exception error)
        {
            // A listener's trouble is no reason to log in again.
            LogException(error);
        }
    }
}
