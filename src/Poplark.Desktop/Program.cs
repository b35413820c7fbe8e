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

    // The first SVG drawn spends a quarter of a second compiling the code that reads and paints it. The icon is
    // drawn first, on a worker, so that the splash after it bakes at full speed.
    var icon = GameWindow.BakeIcon(() => Art.Get(launch.App.Content, "brand/icon"));
    using var window = OpenWindow(launch);
    using var audio = AudioDevice.TryOpen();

    // The game is put together on a worker while this thread, which owns the window, readies its drawing.
    var pixels = window.PixelSize;
    var starting = Task.Run(() => LocalGame.Start(launch with
    {
        App = launch.App with { SystemLanguage = GameWindow.SystemLanguage },
        Prepare = starting =>
        {
            Renderer.Attach(starting).Fit(pixels.Width, pixels.Height);
            starting.Provide(new Tidying(NativeHeap.GiveBackFreePages));
            SoundBank.Current.Output = audio?.Mixer;
            AudioClip.Preload();
        },
    }));
    using var app = starting.GetAwaiter().GetResult();
    app.MakeCurrent();
    window.Show(icon);
    try
    {
        new GameLoop(app, window, audio?.Mixer, signals).Run();
    }
    finally
    {
        app.Quit();
    }
}

// Bad settings, and then a missing display, are reported before anything is written to the data folder. Reading the
// settings overlaps opening the window, since each takes a good part of the time before the first frame.
static GameWindow OpenWindow(LaunchOptions launch)
{
    var settings = Task.Run(() => GameSettings.Load(launch.SettingsPath));
    GameWindow? window = null;
    StartupException? noWindow = null;
    try
    {
        window = new GameWindow(new Vector2(launch.App.ScreenWidth, launch.App.ScreenHeight));
    }
    catch (StartupException fault)
    {
        noWindow = fault;
    }
    try
    {
        settings.GetAwaiter().GetResult();
    }
    catch
    {
        window?.Dispose();
        throw;
    }
    return window ?? throw noWindow!;
}
