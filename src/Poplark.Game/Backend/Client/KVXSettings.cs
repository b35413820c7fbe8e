namespace KVX;

/// <summary>The client's section of the game's settings.</summary>
public sealed class KVXSettings
{
    /// <summary>Fetch the configuration and log in as soon as the first scene is up.</summary>
    public bool autoInit = true;

    public string appId = "";

    /// <summary>Login attempts for each initialisation; 0 or less means no limit.</summary>
    public int loginRetry = 3;

    public bool logRuntime;

    /// <summary>Seconds.</summary>
    public int requestTimeOut = 2;

    public BackendAddresses addresses = new();

    public static KVXSettings? LoadSettings() => GameSettings.Current.KVXSettings;
}
