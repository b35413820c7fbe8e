using Poplark.Desktop;
using Poplark.Frame;
using Poplark.StandIns;

try
{
    return new CommandLine().Run(args, Play);
}
catch (Exception fault) when (fault is StartupException or DataFolderException or InvalidDataException)
{
    Console.Error.WriteLine($"poplark: {fault.Message}");
    return 1;
}

static void Play(LaunchOptions launch)
{
    NativeHeap.ReturnLargeBlocks();
    using var signals = new QuitSignals();

    // Bad settings, and then a missing display, are reported before anything is written to the data folder.
    GameSettings.Load(launch.SettingsPath);
    using var window = new GameWindow(new Vector2(launch.App.ScreenWidth, launch.App.ScreenHeight));
    using var audio = AudioDevice.TryOpen();
    using var app = LocalGame.Start(launch with
    {
        App = launch.App with { SystemLanguage = GameWindow.SystemLanguage },
        Prepare = starting =>
        {
            Renderer.Attach(starting);
            starting.Provide(new Tidying(NativeHeap.GiveBackFreePages));
            SoundBank.Current.Output = audio?.Mixer;
            AudioClip.Preload();
        },
    });
    window.Show(Art.Get("brand/icon"));
    try
    {
        new GameLoop(app, window, audio?.Mixer, signals).Run();
    }
    finally
    {
        app.Quit();
    }
}
