/*
 * Runs the KVX client in a small App against a LocalBackend behind a loopback socket, on a clock
 * that moves only as Play steps frames. The constructor builds server and app but leaves the
 * client's initialization to Start, so a test can first script replies with Answer. Restart
 * replaces the app and keeps the folder, clock and server, so saved state, scripted replies and
 * recorded arrivals carry over. Exceptions from call-backs gather in faults and fail the test at
 * Dispose unless TakeFaults took them.
 */
using System.Collections.Concurrent;
using KVX;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Poplark.Frame;
using Poplark.Platform;
using Poplark.StandIns;

namespace Poplark.Tests.Backend;

/// <summary>The backend client alone in an app, talking to a server over a loopback socket.</summary>
internal sealed class ClientRig : IDisposable, ILogger
{
    public const string Batch = "/api/analytic/log/event/batch";
    public const string Login = "/api/auth/sdk/login";

    private const float Frame = 0.05f;

    private static readonly Content Shipped = new(Content.Locate()!);
    /// <summary>
    /// Bounds each wait for the server, so that a lost reply fails the test instead of blocking it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string folder = Directory.CreateTempSubdirectory("poplark-backend").FullName;
    /// <summary>
    /// Kept because a restart loads the settings anew and has to tune them again.
    /// </summary>
    private readonly Action<KVXSettings>? tune;
    private readonly List<Exception> faults = [];

    public ClientRig(bool tester = false, Action<KVXSettings>? tune = null)
    {
        this.tune = tune;
        Server = new LoopbackServer(new LocalBackend(Time, Shipped.Folder, tester));
        Create();
    }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero));
    public LoopbackServer Server { get; }
    public App App { get; private set; } = null!;
    public RoutedNetwork Network { get; private set; } = null!;
    public ConcurrentQueue<string> Lines { get; } = [];
    public List<string> Links { get; } = [];
    public KVXCore Client => KVXCore.Instance;

    public static void LogNumbered(int from, int count, string name = "batched")
    {
        for (var number = from; number < from + count; number++) KVXAnalytics.LogEvent(name, new Parameter("n", number));
    }

    /// <summary>Fetches the configuration and logs in, as far as the server allows.</summary>
    public ClientRig Start()
    {
        KVXInitialization.OnRuntimeInitialized();
        Play(0.25f);
        return this;
    }

    public void Restart()
    {
        App.Quit();
        App.Dispose();
        Create();
        Start();
    }

    /// <summary>Runs frames. Unless the server hangs, every reply is in before the next frame.</summary>
    public void Play(float seconds)
    {
        // Rounded to whole frames of 0.05 seconds: 0.25 gives 5 frames, and anything under half a
        // frame gives none.
        for (var frame = 0; frame < MathF.Round(seconds / Frame); frame++)
        {
            // A hanging server never lets the requests drain, so waiting here would use up
            // Patience and fail.
            if (!Server.Hangs) Settle();
            Time.Advance(TimeSpan.FromMilliseconds(Frame * 1000));
            App.Step(Frame);
        }
        if (!Server.Hangs) Settle();
    }

    /// <summary>
    /// Before the client has its behaviour there is nothing to drain, and that counts as settled.
    /// </summary>
    public void Settle() => Assert.True(KVXBehaviour.instance?.Http.Drain(Patience) ?? true);

    public void AwaitHanging(int requests)
    {
        for (var i = 0; i < requests; i++) Assert.True(Server.Hanging.Wait(Patience));
    }

    /// <summary>Answers requests whose path starts so in the backend's place.</summary>
    public void Answer(string path, Func<HttpResponseMessage> reply, int times = int.MaxValue)
    {
        var earlier = Server.Backend.Intercept;
        // The newest answer is asked first and falls back to earlier ones, then to the backend
        // when all give null. Only a matching path uses up a turn: with times at 1 the first match
        // gets the reply and the second falls through.
        Server.Backend.Intercept = request => request.Path.StartsWith(path) && times-- > 0 ? reply() : earlier?.Invoke(request);
    }

    /// <summary>
    /// The space before the path ties the match to the start of the address, right after the method
    /// in a line such as "GET /api/ads/load?type=6".
    /// </summary>
    public List<LoopbackServer.Arrival> Sent(string path) => [.. Server.Arrivals.Where(arrival => arrival.Line.Contains(" " + path))];

    public IEnumerable<int> BatchSizes() => Sent(Batch).Select(post => WireFormat.Unpack<List<EventItem>>(post.Body)!.Count);

    /// <summary>The numbers of the events that the server has accepted since the last call, sorted.</summary>
    public IEnumerable<int> Accepted() => Server.Backend.TakeEvents().Select(item => int.Parse(item.ValueOf("n")!)).Order().ToList();

    /// <summary>Exceptions that escaped a call-back. Any that are not taken fail the test.</summary>
    public Exception[] TakeFaults()
    {
        Exception[] taken = [.. faults];
        faults.Clear();
        return taken;
    }

    public void Dispose()
    {
        App.Dispose();
        Server.Dispose();
        Directory.Delete(folder, recursive: true);
        // Checked last, so that a failure here still leaves the server stopped and the folder
        // deleted.
        Assert.Empty(faults);
    }

    private void Create()
    {
        App = new App(new AppOptions(Shipped, folder) { Time = Time, Log = this });
        App.Faulted += faults.Add;

        var settings = App.Provide(GameSettings.Load(Shipped.PathOf("settings.json"))).KVXSettings!;
        settings.addresses = BackendAddresses.AllAt(Server.Address);
        settings.logRuntime = true;
        tune?.Invoke(settings);

        App.Provide<ILinkOpener>(new LinkRecorder(Links));
        Network = BackendStandIns.Provide(App, tester: false);
        // Must come last: the addresses, the tuning and the provided services have to be in place
        // when the client loads its settings.
        KVXInitialization.LoadSettings();
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => true;

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format) =>
        Lines.Enqueue($"{format(state, error)}{error}");

    private sealed class LinkRecorder(List<string> links) : ILinkOpener
    {
        public void OpenUrl(string url) => links.Add(url);

        public void OpenPicture(string name) => links.Add(name);
    }
}
