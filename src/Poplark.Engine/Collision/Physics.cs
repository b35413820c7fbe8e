namespace Poplark.Engine;

/// <param name="Distance">How far the swept circle had travelled.</param>
/// <param name="Centroid">Where the swept circle's centre was.</param>
public readonly record struct SweepHit(Collider2D Collider, float Distance, Vector2 Centroid)
{
    /// <summary>Where the two shapes touch.</summary>
    public Vector2 Point => Collider.ClosestPoint(Centroid);
}

/// <summary>Questions to the live colliders of the run, in world units. Nothing here works between questions.</summary>
public static class Physics
{
    public const float Gravity = 9.81f;

    internal static List<Collider2D> Colliders => App.State<World>().Colliders;

    /// <summary>Fills <paramref name="hits"/> with all that a circle meets along a unit direction, nearest first.</summary>
    public static void CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask, List<SweepHit> hits)
    {
        hits.Clear();
        foreach (var collider in Colliders)
        {
            if (!collider.IsIn(layerMask))
                continue;
            float travel = collider.Sweep(origin, radius, direction);
            if (travel > distance || float.IsInfinity(travel))
                continue;
            int place = hits.Count;
            while (place > 0 && hits[place - 1].Distance > travel)
                place--;
            hits.Insert(place, new SweepHit(collider, travel, origin + (direction * travel)));
        }
    }

    private sealed class World
    {
        public List<Collider2D> Colliders { get; } = [];
    }
}
