namespace Poplark.Frame;

/// <summary>Changes the scene behind the loading overlay. It waits in real time, since a popup may have frozen the game.</summary>
public sealed class SceneController : Singleton<SceneController>
{
    private const float StepSeconds = 0.6f;
    private const float SettleSeconds = 1;
    private const float PollSeconds = 0.1f;
    private const float FirstAnnouncementDelay = 0.5f;

    // While the first scene loads, the bar runs from here over this span, but no further than the ceiling.
    private const float BarStart = 0.1f, BarSpan = 0.8f, BarCeiling = 0.82f;

    private Scene? currentScene;
    private Scene? overlay;

    public bool isLoading { get; private set; }

    protected override bool KeepAlive => true;

    private static SceneSet Scenes => SceneSet.Current;

    private static Wait Step => Wait.RealSeconds(StepSeconds);

    private LoadingProgressBar Bar => overlay!.Root.FindBelow<LoadingProgressBar>()!;

    /// <summary>Starts a change, unless one is running. <c>OnLoadingCompleted</c> announces its end.</summary>
    /// <param name="currentAddressable">False when leaving the start-up scene.</param>
    /// <param name="callback">Runs when the new scene is loaded, while the overlay is still up.</param>
    public void LoadScene(string sceneName, bool currentAddressable = true, bool nextAddressable = true, Action? callback = null)
    {
        if (isLoading)
            return;
        isLoading = true;
        Run(currentAddressable ? Change(sceneName, callback)
            : nextAddressable ? LeaveStartUp(sceneName, callback)
            : ReplaceAll(sceneName));
    }

    private IEnumerator<Wait> LeaveStartUp(string sceneName, Action? callback)
    {
        yield return Wait.For(OpenOverlay());
        Bar.UpdateProgressBar(BarStart);
        yield return Step;

        var load = Scenes.LoadAsync(sceneName);
        while (!load.IsDone)
        {
            Bar.UpdateProgressBar(MathF.Min(BarStart + (BarSpan * load.Progress), BarCeiling));
            yield return Step;
        }
        Bar.UpdateProgressBar(BarCeiling);
        yield return Wait.RealSeconds(SettleSeconds);
        if (callback is not null)
        {
            App.Current.Guard(callback);
            yield return Step;
        }
        yield return Step;
        Bar.UpdateProgressBar(1);
        yield return Step;

        Enter(load.Scene!);
        Unload(Scenes.Find(SceneNames.Preload));
        yield return Wait.For(CloseOverlay());
        yield return Wait.RealSeconds(FirstAnnouncementDelay);
        MessageManager.Send(QovMessageType.OnLoadingCompleted);
    }

    private IEnumerator<Wait> Change(string sceneName, Action? callback)
    {
        AdsController.Instance.HideBanner();
        yield return Wait.For(OpenOverlay());
        Unload(currentScene);

        var load = Scenes.LoadAsync(sceneName);
        yield return Wait.For(Follow(load, Wait.RealSeconds(PollSeconds)));
        Enter(load.Scene!);
        if (callback is not null)
        {
            yield return Step;
            App.Current.Guard(callback);
        }
        yield return Wait.RealSeconds(SettleSeconds);
        yield return Wait.For(CloseOverlay());
        MessageManager.Send(QovMessageType.OnLoadingCompleted);
    }

    private IEnumerator<Wait> ReplaceAll(string sceneName)
    {
        overlay = Scenes.Load(SceneNames.Loading);
        foreach (var scene in Scenes.Open.Where(scene => scene != overlay).ToArray())
            Unload(scene);
        yield return Wait.Frame;

        var load = Scenes.LoadAsync(sceneName);
        yield return Wait.For(Follow(load, Wait.Frame));
        Enter(load.Scene!);
        yield return Wait.For(CloseOverlay());
    }

    private IEnumerator<Wait> OpenOverlay()
    {
        var load = Scenes.LoadAsync(SceneNames.Loading);
        do
            yield return Step;
        while (!load.IsDone);
        overlay = load.Scene;
        yield return Step;
    }

    private IEnumerator<Wait> Follow(SceneLoad load, Wait between)
    {
        while (!load.IsDone)
        {
            Bar.UpdateProgressBar(load.Progress);
            yield return between;
        }
        Bar.UpdateProgressBar(1);
    }

    /// <summary>
    /// The scene left behind is all garbage by now, and so is what the new one made while settling in; the overlay,
    /// not yet fading, hides the pause of tidying both up.
    /// </summary>
    private IEnumerator<Wait> CloseOverlay()
    {
        App.ServiceOrNull<Tidying>()?.Run();
        yield return Bar.FadeOut();
        Unload(overlay);
        overlay = null;
        isLoading = false;
    }

    private void Enter(Scene scene)
    {
        currentScene = scene;
        Scenes.Activate(scene);
    }

    private static void Unload(Scene? scene)
    {
        if (scene is null)
            return;
        Scenes.Unload(scene);
        Tidying.SceneClosed();
    }
}
