namespace Poplark.Engine;

public sealed class CircleCollider2D : Collider2D
{
    private List<SweepHit> met = [], metBefore = [];

    /// <summary>In the node's space.</summary>
    public float Radius { get; set; }

    public float WorldRadius => Radius * new Vector2(Node.LocalToWorld.M11, Node.LocalToWorld.M12).Length();

    public override Rect Bounds => Rect.Around(Center, new Vector2(2 * WorldRadius));

    /// <summary>
    /// Moves a trigger's node straight to a world point, halting at each collider it enters on the way to report the
    /// contact. So the contacts and their order are the same however a journey is cut into frames.
    /// </summary>
    /// <returns>False when a listener ended the journey, by switching the collider off or making it solid.</returns>
    public bool SweepTo(Vector2 target, int layerMask)
    {
        (met, metBefore) = (metBefore, met);
        var start = Node.Position;
        var direction = (target - start).Normalized();
        Physics.CircleCastAll(Center, WorldRadius, direction, Vector2.Distance(start, target), layerMask, met);

        foreach (var hit in met)
        {
            if (hit.Collider == this || !hit.Collider.IsLive || (hit.Distance == 0 && WasTouching(hit.Collider)))
                continue;
            Node.Position = start + (direction * hit.Distance);
            Report(hit.Collider, static (listener, other) => listener.OnTriggerEnter(other));
            if (!IsLive || !IsTrigger)
                return false;
        }
        Node.Position = target;
        return true;
    }

    internal static float Sweep(Vector2 origin, Vector2 direction, Vector2 center, float reach)
    {
        var toCenter = center - origin;
        float gap = toCenter.LengthSquared() - (reach * reach);
        if (gap <= 0)
            return 0;
        float along = Vector2.Dot(toCenter, direction);
        float depth = (along * along) - gap;
        return along <= 0 || depth < 0 ? float.PositiveInfinity : along - MathF.Sqrt(depth);
    }

    internal override float Sweep(Vector2 origin, float radius, Vector2 direction) => Sweep(origin, direction, Center, radius + WorldRadius);

    internal override Vector2 ClosestPoint(Vector2 point) => Maths.MoveTowards(Center, point, WorldRadius);

    internal override bool Overlaps(Rect area) => Vector2.Distance(Center, Vector2.Clamp(Center, area.Min, area.Max)) <= WorldRadius;

    protected override void OnEnable()
    {
        base.OnEnable();
        met = [];
    }

    private bool WasTouching(Collider2D other)
    {
        foreach (var hit in metBefore)
        {
            if (hit.Collider == other)
                return true;
        }
        return false;
    }
}
