namespace Poplark.Frame;

/// <summary>A state with no code of its own: it reports what happens to it, and can step on after a delay.</summary>
public sealed class CommonState : State, IContactListener
{
    public event Action? onEnterState;
    public event Action? onExitState;
    public event Action<Collider2D>? onTriggerEnter;
    public event Action<Collider2D>? onTriggerExit;

    /// <summary>Waits the whole seconds of <paramref name="delay"/>; the fraction is dropped.</summary>
    public void NextStateWithDelay(float delay)
    {
        if (delay < 1) Next();
        else Tween.After(Node, (int)delay, Next).RealTime();
    }

    public void OnTriggerEnter(Collider2D other) => onTriggerEnter?.Invoke(other);

    public void OnTriggerExit(Collider2D other) => onTriggerExit?.Invoke(other);

    protected override void OnEnable() => onEnterState?.Invoke();

    protected override void OnDisable() => onExitState?.Invoke();
}
