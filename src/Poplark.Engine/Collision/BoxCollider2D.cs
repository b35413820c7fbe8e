/*
 * Answers collision questions from the node's world bounds, worked out afresh on each call. A
 * sweep treats the circle as a point and grows the box by its radius. It intersects the spans in
 * which the path is inside on each axis, then corrects for the corners.
 */
namespace Poplark.Engine;

/// <summary>An upright box.</summary>
public class BoxCollider2D : Collider2D
{
    /// <summary>In the node's space.</summary>
    public Vector2 Size { get; set; }

    public override Rect Bounds => Rect.Around(Offset, Size).Transformed(Node.LocalToWorld);

    internal override float Sweep(Vector2 origin, float radius, Vector2 direction)
    {
        var box = Bounds;
        var grown = box.Grown(radius);
        float enter = 0, leave = float.PositiveInfinity;
        for (int axis = 0; axis < 2; axis++)
        {
            float toMin = grown.Min[axis] - origin[axis], toMax = grown.Max[axis] - origin[axis];
            // Dividing by zero could give NaN on an edge, so an axis without movement only decides
            // between a miss and no limit.
            if (direction[axis] == 0)
            {
                if (toMin > 0 || toMax < 0)
                    return float.PositiveInfinity;
                continue;
            }
            enter = MathF.Max(enter, MathF.Min(toMin / direction[axis], toMax / direction[axis]));
            leave = MathF.Min(leave, MathF.Max(toMin / direction[axis], toMax / direction[axis]));
        }
        if (enter > leave)
            return float.PositiveInfinity;

        // The grown box has square corners, where the circle really meets the box's own corner later or not at all.
        var arrival = origin + (direction * enter);
        var nearest = Vector2.Clamp(arrival, box.Min, box.Max);
        // A path from a corner square to the box's sides crosses the corner's circle first, so
        // testing that one corner is enough.
        return nearest.X != arrival.X && nearest.Y != arrival.Y ? CircleCollider2D.Sweep(origin, direction, nearest, radius) : enter;
    }

    internal override Vector2 ClosestPoint(Vector2 point) => Vector2.Clamp(point, Bounds.Min, Bounds.Max);

    internal override bool Overlaps(Rect area) => Bounds.Overlaps(area);
}
