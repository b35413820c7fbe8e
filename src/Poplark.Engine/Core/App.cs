using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Poplark.Engine;

/// <summary>
/// One run of the game. Everything that looks static (clock, chance, singletons) resolves through
/// <see cref="Current"/>, so that runs can follow one another or go side by side in one process.
/// </summary>
public sealed partial class App : IDisposable
{
    private static readonly AsyncLocal<App?> Ambient = new();

    private readonly Dictionary<Type, object> services = [];
    private readonly List<IDisposable> owned = [];
    private readonly ConcurrentQueue<Action> posted = new();

    public App(AppOptions options)
    {
        Options = options;
        MakeCurrent();
        Rules = new Dice(options.Seed);
        Decor = new Dice(~options.Seed);
        Routines = new RoutineRunner(this);
        Scenes = new SceneSet(this);
        Input = new InputQueue(this);
        Storage = Provide(new Storage(options.DataFolder, options.Log));
        var prefs = Provide(new PrefStore(Storage));
        Provide(new Localisation(Content.PathOf("Text"), prefs, options.SystemLanguage, options.Log));
    }

    public static App Current => Ambient.Value ?? throw new InvalidOperationException("No app is running here.");

    /// <summary>Raised for each exception that a call-back let escape.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>Raised for each line that the game logs, on the thread that logged it.</summary>
    public event Action<LogLevel, string, Exception?>? Logged;

    public AppOptions Options { get; }
    public Content Content => Options.Content;
    public Storage Storage { get; }

    public SceneSet Scenes { get; }
    public InputQueue Input { get; }
    public int TargetFrameRate { get; set; } = 60;

    internal Dice Rules { get; }
    internal Dice Decor { get; }
    internal RoutineRunner Routines { get; }
    internal Timeline Timeline { get; } = new();

    /// <summary>This run's one <typeparamref name="T"/>, made on first use: the home of whatever would be static.</summary>
    public static T State<T>() where T : class, new()
    {
        var app = Current;
        return app.services.TryGetValue(typeof(T), out var state) ? (T)state : app.Provide(new T());
    }

    public static T Service<T>() where T : class =>
        ServiceOrNull<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} has been provided.");

    public static T? ServiceOrNull<T>() where T : class => (T?)Current.services.GetValueOrDefault(typeof(T));

    /// <summary>Starts a routine that belongs to no node and so outlives every scene.</summary>
    public static Routine Run(IEnumerator<Wait> steps) => Current.Routines.Start(steps, null);

    /// <summary>Registers a service. A frame system joins the frame; a disposable one ends with the app.</summary>
    public T Provide<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        if (service is IFrameSystem system && !systems.Contains(system))
            systems.Add(system);
        if (service is IDisposable disposable && !owned.Contains(disposable))
            owned.Add(disposable);
        return service;
    }

    public void MakeCurrent()
    {
        if (Ambient.Value != this)
            Ambient.Value = this;
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs a call-back so that its failure is reported and the frame goes on.</summary>
    public void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception fault)
        {
            Report(fault);
        }
    }

    public void Report(Exception fault)
    {
        WriteLog(LogLevel.Error, "A call-back failed", fault);
        Faulted?.Invoke(fault);
    }

    internal void WriteLog(LogLevel level, string message, Exception? cause)
    {
        Options.Log.Log(level, default, message, cause, static (text, _) => text);
        Logged?.Invoke(level, message, cause);
    }

    /// <summary>Releases what the run holds, without telling the game: after <see cref="Quit"/>, or as a crash would.</summary>
    public void Dispose()
    {
        MakeCurrent();
        HasQuit = true;
        for (int i = owned.Count - 1; i >= 0; i--)
            Guard(owned[i].Dispose);
        owned.Clear();
    }
}
