namespace Poplark.Frame;

/// <summary>Starts a pooled effect, and returns it to the pool after a delay or when its animation says so.</summary>
public sealed class EffectCallback : Component
{
    private const string StartFlag = "Start";

    /// <summary>The component's own node when not set.</summary>
    public Node? recycleObject;
    public float selfRecycleDelay;
    public Animator? animator;

    public void OnFinished()
    {
        animator?.SetBool(StartFlag, false);
        Pool.Despawn(recycleObject ?? Node);
    }

    protected override void OnEnable()
    {
        if (selfRecycleDelay > 0) After(selfRecycleDelay, OnFinished);
        animator?.SetBool(StartFlag, true);
    }
}
