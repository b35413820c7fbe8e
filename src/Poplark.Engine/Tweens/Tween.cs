namespace Poplark.Engine;

/// <summary>
/// A change spread over time. It runs from the moment it is made, so options are chained on at once, and it dies
/// silently with its node. What it starts from is read when its delay is over.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private readonly Node? owner;
    private readonly int ownerLife;
    private readonly TweenRunner runner;
    private Ease ease = Engine.Ease.OutQuad;
    private Curve? curve;
    private float delay, waited;
    private int passes = 1, passesDone;
    private bool yoyo, begun, ended;
    private Action? onStart, onUpdate, onComplete;

    private protected Tween(Node? owner)
    {
        this.owner = owner;
        ownerLife = owner?.Life ?? 0;
        runner = App.State<TweenRunner>();
        runner.Add(this);
    }

    /// <summary>False once it has completed, been killed or lost its node.</summary>
    public bool IsActive => !ended && (owner is null || (owner.IsAlive() && owner.Life == ownerLife));

    internal Node? Owner => owner;
    internal bool InRealTime { get; private set; }
    /// <summary>Set for a step of a sequence, which then supplies its time.</summary>
    internal bool IsNested { get; set; }
    internal bool IsListed { get; set; }
    private protected bool IsRelative { get; private set; }
    private protected bool IsBySpeed { get; private set; }
    private protected bool IsBackwards => yoyo && passesDone % 2 == 1;

    public static Tween Value(Node? owner, float from, float to, float seconds, Action<float> set) =>
        new PropertyTween(owner, () => new Vector4(from, 0, 0, 0), value => set(value.X), new Vector4(to, 0, 0, 0), seconds);

    /// <summary>A delayed call that can be killed, completed or put in a sequence like any tween.</summary>
    public static Tween After(Node? owner, float seconds, Action action) => Progress(owner, seconds, _ => { }).OnComplete(action);

    public static Sequence Sequence(Node? owner) => new(owner);

    internal static Tween Progress(Node? owner, float seconds, Action<float> set) => Value(owner, 0, 1, seconds, set);

    public Tween Ease(Ease value) { (ease, curve) = (value, null); return this; }

    public Tween Ease(Curve value) { curve = value; return this; }

    public Tween Delay(float seconds) { delay = seconds; return this; }

    /// <summary>Runs <paramref name="count"/> passes; with <paramref name="yoyo"/> every second one runs backwards.</summary>
    public Tween Loops(int count, bool yoyo = false) { (passes, this.yoyo) = (count, yoyo); return this; }

    /// <summary>The target is an amount to add.</summary>
    public Tween Relative() { IsRelative = true; return this; }

    /// <summary>The figure given as seconds is a speed, in units a second.</summary>
    public Tween BySpeed() { IsBySpeed = true; return this; }

    /// <summary>Keeps going while game time stands still.</summary>
    public Tween RealTime(bool on = true) { InRealTime = on; return this; }

    public Tween OnStart(Action? action) { onStart += action; return this; }

    public Tween OnUpdate(Action? action) { onUpdate += action; return this; }

    public Tween OnComplete(Action? action) { onComplete += action; return this; }

    /// <summary>Stops where it is, with no completion call.</summary>
    public virtual void Kill() => ended = true;

    /// <summary>Jumps to the end and makes the completion call. An endless tween ends with its current pass.</summary>
    public void Complete()
    {
        if (IsActive) Advance(float.PositiveInfinity);
    }

    /// <summary>For a routine: <c>yield return tween.Wait()</c> goes on when the tween is over, however it ended.</summary>
    public Wait Wait() => Engine.Wait.Until(() => !IsActive);

    /// <summary>Returns the seconds left over when the tween ended during this step, else 0.</summary>
    internal float Advance(float seconds)
    {
        if (!begun && !TryBegin(ref seconds)) return 0;
        while (IsActive)
        {
            bool passOver = Run(ref seconds, out bool tookTime);
            if (IsActive) onUpdate?.Invoke();
            if (!passOver || !IsActive) return 0;

            passesDone++;
            if (passes == Forever ? float.IsInfinity(seconds) : passesDone >= passes)
            {
                ended = true;
                var completion = onComplete;
                if (!IsNested) onComplete = null;
                completion?.Invoke();
                return seconds;
            }
            RewindPass();
            if (!tookTime && passes == Forever) return 0;
        }
        return 0;
    }

    /// <summary>Makes a step of a looping sequence ready to run again.</summary>
    internal void Rewind()
    {
        (ended, begun, waited, passesDone) = (false, false, 0, 0);
        RewindPass();
    }

    private protected void Resume()
    {
        (ended, passesDone) = (false, 0);
        runner.Add(this);
    }

    private protected float Eased(float t) => curve?.Evaluate(t) ?? ease.At(t);

    /// <summary>Spends time on the current pass, leaving the rest in <paramref name="seconds"/>. True when it is over.</summary>
    private protected abstract bool Run(ref float seconds, out bool tookTime);

    private protected abstract void RewindPass();

    private bool TryBegin(ref float seconds)
    {
        waited += seconds;
        if (waited < delay) return false;
        seconds = waited - delay;
        begun = true;
        onStart?.Invoke();
        return true;
    }
}
