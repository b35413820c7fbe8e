namespace Poplark.Engine;

/// <summary>Carries a node along a route, which is laid out when the tween begins.</summary>
sealed class RouteTween(Node node, Func<Spline> plan, float seconds, bool local, bool face) : TimedTween(node, seconds)
{
    Spline route = null!;

    protected override float Begin() => (route = plan()).Length;

    protected override void Apply(float progress)
    {
        if (local) node.LocalPosition = route.PointAt(progress);
        else node.Position = route.PointAt(progress);
        if (face) node.Rotation = route.HeadingAt(progress);
    }
}
