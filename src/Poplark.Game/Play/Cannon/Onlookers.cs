namespace Poplark.Play;

/// <summary>Lets Grandma and the cat take an interest: a cheer for a good shot or a win, long faces for a loss.</summary>
public sealed class Onlookers(Animator granny, Animator cat, StateMachine nap) : Component
{
    /// <summary>Bubbles gone in one turn that are worth a cheer.</summary>
    private const int GoodShot = 8;

    private int gone;

    protected override void Awake() => Node
        .On(QovMessageType.OnCameraMovementCompleted, () => CatNap.Wake(nap))
        .On(QovMessageType.OnBubbleShoot, OnShot)
        .On(QovMessageType.OnKillBall, OnBubbleGone)
        .On(QovMessageType.OnWinGame, () => Both("cheer"))
        .On(QovMessageType.OnFTUEGameplayEnd, () => Both("cheer"))
        .On(QovMessageType.OnLoseGame, () => Both("sad"));

    private void OnShot()
    {
        gone = 0;
        CatNap.Wake(nap);
        if (cat.Current == "sad")
            cat.Play("idle");
    }

    private void OnBubbleGone()
    {
        if (++gone != GoodShot || !GameController.Instance.isGameRunning)
            return;
        cat.Play("cheer", loop: false);
        cat.Queue("idle");
    }

    private void Both(string clip)
    {
        nap.Exit();
        granny.Play(clip);
        cat.Play(clip);
    }
}
