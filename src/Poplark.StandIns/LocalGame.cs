using Poplark.Frame;
using Poplark.Platform;
using Poplark.Scenes;

namespace Poplark.StandIns;

/// <summary>Puts the game together with a local stand-in for each outside service.</summary>
public static class LocalGame
{
    /// <exception cref="InvalidDataException">The settings cannot be read.</exception>
    /// <exception cref="DataFolderException">Another run holds the data folder.</exception>
    /// <exception cref="FormatException">The backend's address is neither HTTPS nor on loopback.</exception>
    public static App Start(LaunchOptions launch)
    {
        var settings = GameSettings.Load(launch.SettingsPath);
        var app = new App(launch.App);
        app.Provide(settings);
        if (launch.ShowFrameRate)
            app.Provide(new FrameRateOverlay.Wanted());
        ProvideServices(app, launch);
        GameScenes.Register(app.Scenes);
        launch.Prepare?.Invoke(app);
        app.Scenes.Load(launch.Editor ? Board.MapEditor.SceneName : SceneNames.Preload);
        return app;
    }

    private static void ProvideServices(App app, LaunchOptions launch)
    {
        var (storage, time) = (app.Storage, app.Options.Time);
        app.Provide<IAnalytics>(new LocalAnalytics(storage, time));
        app.Provide<IAttribution>(new LocalAttribution(storage, time, Prefs.DeviceId));
        app.Provide<IRemoteConfig>(new LocalRemoteConfig(storage) { Defaults = { [RollingRace.Key] = RollingRace.Json } });
        app.Provide<ILinkOpener>(new SystemLinkOpener(storage, app.Options.Log, launch.Open));
        app.Provide<INotifications>(new LocalNotifications(storage, time, launch.Notify));
        app.Provide<IAdMediation>(app.Provide(new LocalAdMediation()));
        app.Provide<IAdNetwork>(app.Provide(new LocalAdNetwork()));
        app.Provide<IStore>(app.Provide(new LocalStore(storage)));
        BackendStandIns.Provide(app, launch.Tester, launch.Backend?.AbsoluteUri);
    }
}
