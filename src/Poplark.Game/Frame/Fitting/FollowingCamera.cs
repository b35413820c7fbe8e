/*
 * Copies the target's local X every frame while following and holds Y at 0; without a live target
 * the node stays put.
 */
namespace Poplark.Frame;

/// <summary>Keeps its node level with a target that moves sideways.</summary>
public sealed class FollowingCamera : Component
{
    private static readonly Vector2 Lead = new(100, 0);

    public Node? target;

    public static FollowingCamera? instance => Registered<FollowingCamera>.Value;
    public Vector2 lastPos { get; private set; }
    public bool isFollowing { get; private set; }

    public void Activate() => isFollowing = true;

    /// <summary>
    /// Records a point 100 units right of the node: stopping at X 250 gives 350.
    /// </summary>
    public void StopFollowing() => (isFollowing, lastPos) = (false, Node.LocalPosition + Lead);

    protected override void Awake() => Registered<FollowingCamera>.Value = this;

    protected override void Update()
    {
        if (isFollowing && target.IsAlive()) Node.LocalPosition = new Vector2(target.LocalX, 0);
    }
}
