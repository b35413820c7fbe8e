namespace Poplark.Frame;

/// <summary>Starts a node's idle loop after a random wait, so that a row of like figures does not move as one.</summary>
public static class OutOfStep
{
    private const string Wait = "Wait";

    /// <summary>Holds the node's default clip back by up to <paramref name="within"/> seconds; the node must have its animator.</summary>
    public static Node StartingAtRandom(this Node node, float within)
    {
        var animator = node.Get<Animator>();
        string idle = animator.Default ?? throw new InvalidOperationException($"{node.Name} has no idle clip to hold back.");
        animator.With(new Clip(Wait, 0));
        animator.Default = Wait;
        return node.With(new RandomDelayAnimatorState(Wait) { maxDelay = within, nextState = idle });
    }
}
