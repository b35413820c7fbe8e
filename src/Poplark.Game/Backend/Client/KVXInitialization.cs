using KVX.Models;

namespace KVX;

/// <summary>Brings the client up in two steps, so that the first scene can subscribe to it before any request leaves.</summary>
public static class KVXInitialization
{
    private sealed class StartUp
    {
        public bool AutoInit;
    }

    /// <summary>Before the first scene: creates the client.</summary>
    public static void LoadSettings()
    {
        KVXCore.Initialize();
        var settings = KVXSettings.LoadSettings();
        if (FindFault(settings) is { } fault)
        {
            Log.Error(fault);
            return;
        }

        var client = KVXCore.Create("KVXObject");
        client.SetAppId(settings!.appId);
        client.SetLoginRetry(settings.loginRetry);
        client.SetLogRuntime(settings.logRuntime);
        client.SetRequestTimeOut(settings.requestTimeOut);
        App.State<StartUp>().AutoInit = settings.autoInit;
    }

    /// <summary>After the first scene: fetches the configuration, then logs in.</summary>
    public static void OnRuntimeInitialized()
    {
        if (App.State<StartUp>().AutoInit) KVXCore.Instance.GetConfig(Start, deviceId: null);
        KVXFacebookInfo.SetFacebookInfo();
    }

    private static void Start(ConfigResponse reply)
    {
        KVXCore.Instance.SetEnvironment(reply.environment);
        KVXCore.Instance.Init();
    }

    private static string? FindFault(KVXSettings? settings)
    {
        if (settings is null) return "KVX Setting is not created";
        if (string.IsNullOrEmpty(settings.appId)) return "KVX AppId is null or empty";
        try
        {
            DomainHelper.SetDefaults(settings.addresses);
            return null;
        }
        catch (FormatException error)
        {
            return error.Message;
        }
    }
}
