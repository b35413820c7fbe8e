namespace Poplark.Engine;

/// <summary>
/// Adds a passing offset to a value. Only the change since the last frame is added, so wobbles that overlap each other
/// or a move still leave the value where it belongs.
/// </summary>
internal sealed class WobbleTween(Node node, Func<Vector2> get, Action<Vector2> set, Func<float, Vector2> offsetAt, float seconds)
    : TimedTween(node, seconds)
{
    private Vector2 added;

    public override void Kill()
    {
        if (IsActive) Apply(1);
        base.Kill();
    }

    protected override float Begin() => 0;

    protected override void Apply(float progress)
    {
        var offset = progress >= 1 ? Vector2.Zero : offsetAt(progress);
        set(get() - added + offset);
        added = offset;
    }
}
