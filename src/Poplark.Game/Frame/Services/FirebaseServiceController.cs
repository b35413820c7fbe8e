namespace Poplark.Frame;

/// <summary>The front to remote configuration and analytics. The rest of start-up hangs on its one event.</summary>
public sealed partial class FirebaseServiceController : Singleton<FirebaseServiceController>
{
    private const float LongestWaitSeconds = 4;

    /// <summary>A remote value no longer than this cannot hold a record, and counts as absent.</summary>
    private const int LongestEmptyValue = 9;

    /// <summary>Replaces every remote value by its shipped fallback.</summary>
    public bool isTestMode;
    public bool isFirebaseInited;
    public bool hasLoadData;

    /// <summary>Run once, in order, when the fetch has ended or has taken too long.</summary>
    public List<Action> onFirebaseInited { get; } = [];

    protected override bool KeepAlive => true;

    private static IRemoteConfig Remote => App.Service<IRemoteConfig>();

    /// <summary>The activated value; empty when there is none, and in test mode.</summary>
    public string GetRemoteValue(string key) => isTestMode ? "" : Remote.GetString(key);

    public string? GetPlayerClassifyConfig() => RemoteOrShipped(RemoteKeys.PlayerClassify);

    public string? GetEndlessRemoteConfig() => RemoteOrShipped(RemoteKeys.Endless);

    public List<string> GetPlayTestIds() =>
        ShippedData.OverriddenBy<TestIdCollection>(RemoteOrShipped(RemoteKeys.TestIds), RemoteKeys.TestIds, _ => true).ids;

    /// <summary>Ball budgets by level number; null when the levels keep their own.</summary>
    public int[]? GetLevelTotalBalls() => Json.TryRead<int[]>(GetRemoteValue(RemoteKeys.TotalBalls));

    /// <summary>Null when the case is not listed, which counts as disabled.</summary>
    public AdCase? GetOpenAdsCase(int id)
    {
        var cases = Json.TryRead<OpenAdConfig>(GetRemoteValue(RemoteKeys.OpenAds))?.openAdConfig?.cases
            ?? ShippedData.ReadIfShipped<OpenAdConfig>(RemoteKeys.OpenAds)?.openAdConfig?.cases;
        return cases?.Find(adCase => adCase?.id == id);
    }

    protected override void Awake() => App.Current.TargetFrameRate = 60;

    protected override void Start()
    {
        Run(Fetch());
        AfterReal(LongestWaitSeconds, RaiseStartUp);
    }

    private IEnumerator<Wait> Fetch()
    {
        var check = Remote.CheckAndFixDependenciesAsync();
        // However quick the answer, the other services must have started before the event is raised.
        yield return Wait.Frame;
        yield return Wait.For(check);
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        if (status != DependencyStatus.Available)
        {
            Log.Warning($"Could not resolve all Firebase dependencies: {status}");
            yield break;
        }

        isFirebaseInited = true;
        var fetch = Remote.FetchAsync(cacheAge: TimeSpan.Zero);
        yield return Wait.For(fetch);
        if (fetch.IsCompletedSuccessfully)
            _ = Remote.ActivateAsync();
        else
            Log.Warning("cant fetch remote config", fetch.Exception?.InnerException);
        RaiseStartUp();
    }

    private void RaiseStartUp()
    {
        if (hasLoadData)
            return;
        hasLoadData = true;
        onFirebaseInited.ForEach(App.Current.Guard);
    }

    private string? RemoteOrShipped(string key) =>
        GetRemoteValue(key) is { Length: > LongestEmptyValue } remote ? remote : ShippedData.Text(key);

    private sealed class TestIdCollection
    {
        public List<string> ids = [];
    }
}
