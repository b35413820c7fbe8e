using System.Collections.Concurrent;
using System.Reflection;

namespace Poplark.Engine;

/// <summary>
/// Behaviour on a node. It wakes and is enabled when its node first becomes active in a scene, starts before
/// its first update, and is visited only for the per-frame call-backs that it overrides.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, int> OverridesByType = new();

    private readonly int overrides;
    private (int Fixed, int Update, int Late) slots;
    private bool enabled = true;
    private bool isAwake;

    protected Component() => overrides = OverridesByType.GetOrAdd(GetType(), FindOverrides);

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on a node that is active in a scene.</summary>
    public bool IsLive { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Runs a routine up to its first wait. It stops when the node turns inactive, and never starts on one that is.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Node.App.Routines.Start(steps, this);

    /// <summary>A delayed call in game time. Like any routine it stops with the node.</summary>
    public Routine After(float seconds, Action action) => Run(Routine.Delayed(Wait.Seconds(seconds), action));

    public Routine AfterReal(float seconds, Action action) => Run(Routine.Delayed(Wait.RealSeconds(seconds), action));

    public Routine NextFrame(Action action) => Run(Routine.Delayed(Wait.Frame, action));

    public void StopRoutines() => Node.App.Routines.StopAll(this);

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }

    /// <summary>Called only on a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>The component has been put on its node, which need not be in a scene yet.</summary>
    internal virtual void OnAdded() { }

    /// <summary>The node has joined a scene, active or not; nothing in its tree has woken yet.</summary>
    internal virtual void OnJoinedScene() { }

    internal bool Overrides(Hook hook) => (overrides >> (int)hook & 1) != 0;

    internal ref int Slot(Hook hook) =>
        ref hook == Hook.Update ? ref slots.Update : ref hook == Hook.LateUpdate ? ref slots.Late : ref slots.Fixed;

    /// <summary>Brings the life cycle in line with the node. Any call-back may switch the node again.</summary>
    internal void Refresh()
    {
        if (Node is null)
            return;
        if (!isAwake && Node.ActiveInScene)
        {
            isAwake = true;
            Call(Hook.Awake);
        }
        bool live = enabled && Node.ActiveInScene;
        if (live == IsLive)
            return;
        IsLive = live;
        if (live)
            Join(Node.App);
        else
            Leave(Node.App);
        Call(live ? Hook.Enable : Hook.Disable);
    }

    internal void StartOnce()
    {
        if (HasStarted || !IsLive)
            return;
        HasStarted = true;
        Call(Hook.Start);
    }

    internal void End()
    {
        Enabled = false;
        if (isAwake)
            Call(Hook.Destroy);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.FixedUpdate: FixedUpdate(); break;
                case Hook.Update: Update(); break;
                case Hook.LateUpdate: LateUpdate(); break;
                case Hook.Awake: Awake(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: Start(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Paused or Hook.Resumed: OnApplicationPause(hook == Hook.Paused); break;
                case Hook.FocusLost or Hook.FocusGained: OnApplicationFocus(hook == Hook.FocusGained); break;
                case Hook.Quit: OnApplicationQuit(); break;
            }
        }
        catch (Exception fault)
        {
            Node.App.Report(fault);
        }
    }

    private void Join(App app)
    {
        if (!HasStarted)
            app.QueueStart(this);
        app.FixedUpdates.Add(this);
        app.Updates.Add(this);
        app.LateUpdates.Add(this);
    }

    private void Leave(App app)
    {
        app.FixedUpdates.Remove(this);
        app.Updates.Remove(this);
        app.LateUpdates.Remove(this);
    }

    private static int FindOverrides(Type type)
    {
        int found = 0;
        foreach (var hook in (Hook[])[Hook.FixedUpdate, Hook.Update, Hook.LateUpdate])
        {
            var method = type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method?.DeclaringType != typeof(Component))
                found |= 1 << (int)hook;
        }
        return found;
    }
}
