namespace Poplark.Play;

/// <summary>
/// The cat dozes off when the player has not shot for a while, and wakes with the next shot. The machine moves from
/// awake to dozing by itself, so the wait starts over each time the cat is woken. Dozing is a plain state: the cat's
/// poses hang on its entering and leaving.
/// </summary>
public static class CatNap
{
    public const float AwakeSeconds = 10;
    private const string Idle = "idle", Sleep = "sleep";

    public static StateMachine Build(Animator cat)
    {
        var dozing = new CommonState();
        dozing.onEnterState += () => DozeOff(cat);
        dozing.onExitState += () => WakeUp(cat);
        var dozingNode = new Node("Dozing").With(dozing);
        var awake = new Node("Awake").With(new DelayState(dozingNode) { delay = AwakeSeconds });
        return StateMachine.Of(nameof(CatNap), awake, dozingNode).Get<StateMachine>();
    }

    /// <summary>Starts the wait again from awake.</summary>
    public static void Wake(StateMachine nap)
    {
        nap.Exit();
        nap.ChangeState(0);
    }

    /// <summary>Only a cat with nothing else to do naps, and only in a level that is being played.</summary>
    private static void DozeOff(Animator cat)
    {
        if (cat.Current == Idle && GameController.InstanceOrNull is { isGameRunning: true })
            cat.Play(Sleep);
    }

    private static void WakeUp(Animator cat)
    {
        if (cat.Current == Sleep)
            cat.Play(Idle);
    }
}
