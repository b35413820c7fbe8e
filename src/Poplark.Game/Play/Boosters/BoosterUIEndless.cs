namespace Poplark.Play;

/// <summary>In the endless race, puts the booster bar back to its slots when a continue is bought.</summary>
public sealed class BoosterUIEndless(StateMachine stateMachine) : Component
{
    /// <summary>Runs first, for whatever the scene wants done on a continue.</summary>
    public event Action? OnContinueEndless;

    protected override void Awake() => Node.On(QovMessageType.OnContinueGameplayEndless, () =>
    {
        OnContinueEndless?.Invoke();
        stateMachine.ChangeState(0);
    });
}
