namespace Poplark.Play;

/// <summary>A state that moves its machine on after a while, every time it is entered.</summary>
public sealed class DelayState(Node nextState) : State
{
    public float delay { get; init; } = 10;

    protected override void OnEnable() => After(delay, () => ChangeState(nextState));
}
