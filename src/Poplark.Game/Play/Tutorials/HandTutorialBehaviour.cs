namespace Poplark.Play;

/// <summary>On the first three levels, a hand shows how to aim if the player waits after a tutorial has closed.</summary>
public sealed class HandTutorialBehaviour(Node hand, Node[] displayTransforms) : Component
{
    private const int LastHelpedLevel = 3;

    private bool startCountDown, hasPressFirst;

    /// <summary>Seconds of waiting before the hand shows.</summary>
    public float duration { get; private set; } = 3;

    protected override void OnEnable()
    {
        hand.Active = false;
        hand.Get<Animator>().Play("drag", loop: true);
    }

    protected override void Awake() => Node.On(QovMessageType.OnCloseTutorial, () => Run(CountDown()));

    protected override void Update()
    {
        if (!startCountDown || !Input.PointerHeld)
            return;
        hasPressFirst = true;
        StopRoutines();
        hand.Active = false;
    }

    private IEnumerator<Wait> CountDown()
    {
        startCountDown = true;
        while (true)
        {
            yield return Wait.Seconds(1);
            if (--duration > 0 || hasPressFirst)
                continue;
            hand.Active = Global.Level <= LastHelpedLevel;
            if (hand.Active)
                hand.Position = displayTransforms[Math.Clamp(Global.Level - 1, 0, displayTransforms.Length - 1)].Position;
        }
    }
}
