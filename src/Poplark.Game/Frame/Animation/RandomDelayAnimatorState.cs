namespace Poplark.Frame;

/// <summary>Makes one state of this node's animator a short wait of random length, so that a crowd does not move as one.</summary>
public sealed class RandomDelayAnimatorState(string state) : Component
{
    public float maxDelay = 0.2f;
    public string nextState = "Appear";

    private Animator animator = null!;

    protected override void Awake()
    {
        animator = Node.Get<Animator>();
        animator.Started += OnStateEnter;
        if (animator.Playing() is { } playing) OnStateEnter(playing);
    }

    private void OnStateEnter(Playback playback)
    {
        if (playback.Clip.Name != state) return;
        int milliseconds = (int)(Chance.Decor.Range(0f, maxDelay) * 1000);
        Tween.After(Node, milliseconds / 1000f, () => animator.Play(nextState)).RealTime();
    }
}
