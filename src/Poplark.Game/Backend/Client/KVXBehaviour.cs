using KVX.Models;
using EngineLog = Poplark.Engine.Log;

namespace KVX;

public enum RequestContentType { Json = 0, MessagePack = 1 }

/// <summary>The backend client. This file holds its settings, events and life cycle; each concern has a file beside it.</summary>
public abstract partial class KVXBehaviour : Component
{
    private sealed class Shared
    {
        public event Action? LoginSuccess;
        public event Action<string>? Maintain;
        public event Action<string, long, string>? ApiError;
        public event Action<ConfigResponse>? GetConfig;

        public void RaiseLoginSuccess() => LoginSuccess?.Invoke();
        public void RaiseMaintain(string message) => Maintain?.Invoke(message);
        public void RaiseApiError(string url, long status, string error) => ApiError?.Invoke(url, status, error);
        public void RaiseGetConfig(ConfigResponse reply) => GetConfig?.Invoke(reply);
    }

    /// <summary>How long closing the game waits for requests in flight. The rest of closing must fit in the second too.</summary>
    private static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(0.5);

    // Kept here because the upload threads must not look anything up in the app.
    private readonly Shared listeners = Statics;

    private string appId = "";
    private int loginRetry = 3;
    private bool logRuntime;
    private int requestTimeOut = 2;
    private RequestContentType requestContentType = RequestContentType.Json;
    private ResponseResolver resolver = null!;
    private INetwork network = null!;

    public static event Action OnLoginSuccess { add => Statics.LoginSuccess += value; remove => Statics.LoginSuccess -= value; }

    /// <summary>The backend is down for maintenance, and says why.</summary>
    public static event Action<string> OnMaintain { add => Statics.Maintain += value; remove => Statics.Maintain -= value; }

    /// <summary>Address, status and text of a failed request.</summary>
    public static event Action<string, long, string> OnApiError
    {
        add => Statics.ApiError += value;
        remove => Statics.ApiError -= value;
    }

    public static event Action<ConfigResponse> OnGetConfig
    {
        add => Statics.GetConfig += value;
        remove => Statics.GetConfig -= value;
    }

    public static KVXBehaviour? instance => Registered<KVXBehaviour>.Value;

    public HttpExchange Http { get; private set; } = null!;

    public bool IsOnline => network.IsReachable;

    private static Shared Statics => App.State<Shared>();

    public static KVXBehaviour? GetInstance() => instance;

    public static string GetKvxSDKVersion() => "1.2.2.0";

    public string GetAppId() => appId;

    public void SetAppId(string appId) => this.appId = appId;

    public void SetLoginRetry(int retry) => loginRetry = retry;

    public void SetLogRuntime(bool logRuntime) => this.logRuntime = logRuntime;

    public void SetRequestTimeOut(int timeout) => requestTimeOut = timeout;

    public RequestContentType GetRequestContentType() => requestContentType;

    public void SetRequestContentType(RequestContentType requestContentType) => this.requestContentType = requestContentType;

    public ResponseResolver GetResolver() => resolver;

    public abstract IKVXRequestResolver GetRequestResolver();

    public virtual void Log(string message)
    {
        if (logRuntime) EngineLog.Info(message);
    }

    public virtual void LogWarning(string errorMessage)
    {
        if (logRuntime) EngineLog.Warning(errorMessage);
    }

    public virtual void LogError(string errorMessage)
    {
        if (logRuntime) EngineLog.Error(errorMessage);
    }

    public virtual void LogException(Exception exception) => LogError(exception.ToString());

    protected abstract IKVXResponseResolver GetResponseResolver();

    protected abstract LoginInfo GetLoginInfo(string appId);

    protected override void Awake()
    {
        network = App.Service<INetwork>();
        Http = new HttpExchange(network.Handler, App.Current.Options.Time);
        Run(CountSeconds());
        Node.App.Scenes.Loaded += OnSceneLoaded;
        Registered<KVXBehaviour>.Value = this;
        resolver = new ResponseResolver(GetResponseResolver());
        DomainHelper.SetDomain(environment);
    }

    protected override void OnDestroy() => Node.App.Scenes.Loaded -= OnSceneLoaded;

    protected override void OnApplicationPause(bool pause)
    {
        // A failing step ends the pause work here: a pause is no moment to trouble the game.
        try
        {
            PauseClocks(pause);
            if (pause && IsLoggedIn) FlushEvents();
        }
        catch (Exception error)
        {
            LogException(error);
        }
    }

    protected override void OnApplicationQuit()
    {
        if (instance != this) return;
        StopClocks();
        Http.Drain(ExitPatience);
        Http.Dispose();
    }

    /// <summary>Counting a scene is no reason to disturb its loading.</summary>
    private void OnSceneLoaded(Scene scene)
    {
        try
        {
            Log("scene loaded " + scene.Name);
            KVXAnalytics.CounterLog([new CounterItem(scene.Name, 1)], "scene_active", "", "", "", "");
        }
        catch (Exception error)
        {
            LogException(error);
        }
    }
}
