namespace Poplark.Play;

/// <summary>
/// The cat dozes off when the player has not shot for a while, and wakes with the next shot. The machine moves from
/// awake to dozing by itself, so the wait starts over each time the cat is woken.
/// </summary>
public sealed class CatNap(Animator cat) : State
{
    public const float AwakeSeconds = 10;
    private const string Idle = "idle", Sleep = "sleep";

    public static StateMachine Build(Animator cat)
    {
        var dozing = new Node("Dozing").With(new CatNap(cat));
        var awake = new Node("Awake").With(new DelayState(dozing) { delay = AwakeSeconds });
        return StateMachine.Of(nameof(CatNap), awake, dozing).Get<StateMachine>();
    }

    /// <summary>Starts the wait again from awake.</summary>
    public static void Wake(StateMachine nap)
    {
        nap.Exit();
        nap.ChangeState(0);
    }

    /// <summary>Only a cat with nothing else to do naps, and only in a level that is being played.</summary>
    protected override void OnEnable()
    {
        if (cat.Current == Idle && GameController.InstanceOrNull is { isGameRunning: true })
            cat.Play(Sleep);
    }

    protected override void OnDisable()
    {
        if (cat.Current == Sleep)
            cat.Play(Idle);
    }
}
