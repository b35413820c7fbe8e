using Poplark.StandIns;

namespace Poplark.Tools;

/// <summary>
/// The real game without a window, on a clock and a data folder of its own. The driver last used is the current
/// app, so code beside it may reach the game's singletons. An exception or a logged error fails the run.
/// </summary>
public sealed partial class Driver : IDisposable
{
    private Exception? fault;

    public Driver(DriverOptions? options = null)
    {
        Options = options ?? new DriverOptions();
        AllowErrors = Options.AllowErrors;
        Clock = new DriverClock(Options.Date, Options.UtcOffset);
        App = Launch();
    }

    public DriverOptions Options { get; }
    public App App { get; private set; }
    public DriverClock Clock { get; }
    public DriverLog Log { get; } = new();
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("poplark-").FullName;
    public bool AllowErrors { get; set; }

    /// <summary>The addresses and files that the game has asked the desktop to open.</summary>
    public List<string> Opened { get; } = [];

    public string Scene => App.Scenes.Active.Name;

    /// <summary>An engine with no game in it.</summary>
    public static Driver Bare() => new(new DriverOptions { Bare = true });

    /// <summary>Puts a tree on a full-screen canvas above everything else, and returns it.</summary>
    public Node Show(Node tree)
    {
        App.Scenes.Active.Root.AddChild(Canvas.Create("Shown", 20000)).AddChild(tree);
        return tree;
    }

    /// <summary>Told after every frame how long the game took to step it, so that a window may draw it.</summary>
    public event Action<TimeSpan>? Stepped;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Now += TimeSpan.FromSeconds(Options.FrameSeconds);
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            App.Step(Options.FrameSeconds);
            ThrowIfFailed();
            Stepped?.Invoke(System.Diagnostics.Stopwatch.GetElapsedTime(start));
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling((seconds / Options.FrameSeconds) - 0.01f));

    /// <summary>Steps until the condition holds; false when it has not within the time.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds = 30)
    {
        App.MakeCurrent();
        for (float left = seconds; !condition(); left -= Options.FrameSeconds)
        {
            if (left <= 0)
                return false;
            Step();
        }
        return true;
    }

    public void WaitUntil(Func<bool> condition, float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
            throw new DriverException($"Waited {seconds} s in {Scene} for {what}.");
    }

    /// <summary>Moves the wall clock only, as when the player sets it.</summary>
    public void MoveClock(TimeSpan by) => Clock.Now += by;

    /// <summary>Leaves the game in the background for a while and comes back.</summary>
    public void Pause(TimeSpan away = default)
    {
        App.SetPaused(true);
        MoveClock(away);
        App.SetPaused(false);
        Step();
    }

    /// <summary>Closes the game and starts it again on the same data folder.</summary>
    /// <param name="crash">The game is not told that it ends.</param>
    /// <param name="whileClosed">Runs between the two runs, to tamper with the files.</param>
    public void Restart(TimeSpan away = default, bool crash = false, Action? whileClosed = null)
    {
        if (!crash)
            App.Quit();
        App.Dispose();
        ThrowIfFailed();
        MoveClock(away);
        whileClosed?.Invoke();
        App = Launch();
    }

    public void SavePicture(string path)
    {
        App.MakeCurrent();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Renderer.Capture().ToPng());
    }

    public void Dispose()
    {
        App.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    private App Launch()
    {
        var options = new AppOptions(Options.Content, DataFolder)
        {
            ScreenWidth = Options.ScreenWidth,
            ScreenHeight = Options.ScreenHeight,
            Seed = Options.Seed,
            SystemLanguage = Options.Language,
            Time = Clock,
            Log = Log,
        };
        if (Options.Bare)
            return Prepared(new App(options));
        return LocalGame.Start(new LaunchOptions(options)
        {
            Tester = Options.Tester,
            Editor = Options.Editor,
            Backend = Options.Backend,
            Open = Opened.Add,
            Prepare = app => Prepared(app),
        });
    }

    private App Prepared(App app)
    {
        app.Faulted += exception => fault ??= exception;
        Options.Prepare?.Invoke(app);
        return app;
    }

    private void ThrowIfFailed()
    {
        if (fault is not null)
            throw new DriverException($"The game threw: {fault.Message}", fault);
        if (!AllowErrors && Log.Errors.TryPeek(out string? error))
            throw new DriverException($"The game logged an error: {error}");
    }
}
