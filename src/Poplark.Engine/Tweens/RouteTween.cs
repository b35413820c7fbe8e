namespace Poplark.Engine;

/// <summary>Carries a node along a route, which is laid out when the tween begins.</summary>
internal sealed class RouteTween(Node node, Func<Spline> plan, float seconds, bool local, bool face) : TimedTween(node, seconds)
{
    private Spline route = null!;

    protected override float Begin() => (route = plan()).Length;

    protected override void Apply(float progress)
    {
        var mover = Owner!;
        if (local) mover.LocalPosition = route.PointAt(progress);
        else mover.Position = route.PointAt(progress);
        if (face && local) mover.LocalRotation = route.HeadingAt(progress);
        else if (face) mover.Rotation = route.HeadingAt(progress);
    }
}
