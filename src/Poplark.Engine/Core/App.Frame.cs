/*
 * Drives a run frame by frame: Step advances the timeline, then takes posted actions, starts,
 * input, fixed steps, updates, routines, systems and late updates in that order. SetPaused and
 * Quit send their hooks outside Step but close with the same EndFrame, so nodes queued meanwhile
 * are destroyed there too. QueueStart and QueueDestroy only fill lists, which StartNewcomers and
 * EndFrame empty at set points. Once HasQuit is set, all three entry points return at once.
 */
namespace Poplark.Engine;

public sealed partial class App
{
    private readonly List<IFrameSystem> systems = [];
    private readonly List<Component> starting = [];
    private readonly List<Node> doomed = [];

    public bool IsPaused { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>Set by the game when it wants the host to close it.</summary>
    public bool QuitRequested { get; set; }

    internal CallList FixedUpdates { get; } = new(Hook.FixedUpdate);
    internal CallList Updates { get; } = new(Hook.Update);
    internal CallList LateUpdates { get; } = new(Hook.LateUpdate);

    /// <summary>Runs one frame that lasted <paramref name="seconds"/> of real time. Drawing is a separate call.</summary>
    public void Step(float seconds)
    {
        if (HasQuit)
            return;
        MakeCurrent();
        Timeline.Advance(seconds);
        RunPosted();
        StartNewcomers();
        Input.Deliver();
        // A 0.05 s frame at scale 1 with nothing left over runs two steps of 0.02 and carries 0.01
        // into the next frame.
        while (Timeline.BeginFixedStep())
            RunFixedStep();
        StartNewcomers();
        Updates.Call();
        Routines.Resume(fixedStep: false);
        RunSystems(static system => system.Step());
        StartNewcomers();
        LateUpdates.Call();
        EndFrame();
    }

    /// <summary>The window lost or regained the player: focus and pause are delivered in a phone's order.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused || HasQuit)
            return;
        MakeCurrent();
        IsPaused = paused;
        if (paused)
            Input.Cancel();
        Broadcast(paused ? Hook.FocusLost : Hook.Resumed);
        Broadcast(paused ? Hook.Paused : Hook.FocusGained);
        EndFrame();
    }

    /// <summary>Ends the run in order: focus loss, pause, quit.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        // Does nothing if the run is already paused, so the game then hears only the quit. HasQuit
        // must be set last, or this call would return early.
        SetPaused(true);
        MakeCurrent();
        Broadcast(Hook.Quit);
        EndFrame();
        HasQuit = true;
    }

    internal void QueueStart(Component component) => starting.Add(component);

    internal void QueueDestroy(Node node) => doomed.Add(node);

    private void RunPosted()
    {
        // The count is taken first, so an action that posts another leaves it for the next frame
        // instead of looping here.
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Guard(action);
    }

    private void RunFixedStep()
    {
        StartNewcomers();
        FixedUpdates.Call();
        RunSystems(static system => system.FixedStep());
        Routines.Resume(fixedStep: true);
        Timeline.EndFixedStep();
    }

    private void StartNewcomers()
    {
        // Count is read afresh on each turn, so a component queued by another's start is started
        // in this same pass; foreach would throw when the list grew.
        for (int i = 0; i < starting.Count; i++)
            starting[i].StartOnce();
        starting.Clear();
    }

    private void RunSystems(Action<IFrameSystem> call)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            // Caught per system, so one failure does not keep the later systems from their turn.
            try
            {
                call(systems[i]);
            }
            catch (Exception fault)
            {
                Report(fault);
            }
        }
    }

    private void EndFrame()
    {
        for (int i = 0; i < doomed.Count; i++)
            doomed[i].DestroyNow();
        doomed.Clear();
        RunSystems(static system => system.EndFrame());
    }

    private void Broadcast(Hook hook)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.IsLive)
                component.Call(hook);
        }
    }
}
