using System.Diagnostics;
using static SDL.SDL3;

namespace Poplark.Desktop;

/// <summary>Steps and draws the game at its frame rate until it is asked to end, and sleeps while it is paused.</summary>
internal sealed class GameLoop(App app, GameWindow window, Mixer? mixer, QuitSignals signals)
{
    /// <summary>How often a paused game looks for a signal.</summary>
    private static readonly TimeSpan PausedPatience = TimeSpan.FromMilliseconds(200);

    private readonly EventPump events = new(window, app);
    private readonly Renderer renderer = App.Service<Renderer>();
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan lastFrame, nextFrame;
    private bool drawn;

    private bool IsEnding => events.CloseRequested || signals.Received || app.QuitRequested;

    public void Run()
    {
        while (!IsEnding)
        {
            events.Pump();
            if (app.IsPaused)
                SitOutPause();
            else
                RunFrame();
        }
        mixer?.Paused = true;
    }

    private void RunFrame()
    {
        var now = watch.Elapsed;
        app.Step((float)(now - lastFrame).TotalSeconds);
        lastFrame = now;
        window.TakesText = app.Input.Focus is not null;
        window.Draw(renderer);
        if (!drawn)
            NoteFirstFrame();
        AwaitNextFrame();
    }

    /// <summary>How long a player stares at an empty window is worth knowing; the process start counts the runtime's own.</summary>
    private void NoteFirstFrame()
    {
        drawn = true;
        var waited = TimeProvider.System.GetLocalNow().DateTime - Process.GetCurrentProcess().StartTime;
        Log.Info($"First frame shown {waited.TotalMilliseconds:0} ms after start");
    }

    /// <summary>Vertical sync is not enough: it may be off, or far faster than the game needs.</summary>
    private void AwaitNextFrame()
    {
        nextFrame += TimeSpan.FromSeconds(1.0 / app.TargetFrameRate);
        var spare = nextFrame - watch.Elapsed;
        if (spare > TimeSpan.Zero)
            SDL_DelayNS((ulong)spare.TotalNanoseconds);
        else
            nextFrame -= spare;
    }

    /// <summary>Sound and the game's clocks stand still together, and go on from where they were.</summary>
    private void SitOutPause()
    {
        watch.Stop();
        mixer?.Paused = true;
        while (app.IsPaused && !IsEnding)
        {
            if (events.Pump(PausedPatience))
                window.Draw(renderer);
        }
        mixer?.Paused = false;
        watch.Start();
    }
}
