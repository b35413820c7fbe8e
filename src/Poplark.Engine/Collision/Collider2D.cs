namespace Poplark.Engine;

/// <summary>A shape that sweeps and zones can meet. Its node's layer and tag say what it is.</summary>
public abstract class Collider2D : Component
{
    /// <summary>A trigger reports what it touches; a solid collider also passes impulses on.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the node's space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The shape's centre in world units.</summary>
    public Vector2 Center => Node.ToWorld(Offset);

    /// <summary>In world units.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>How far a circle travels along a unit direction until it touches: 0 when it does already, infinite when never.</summary>
    internal abstract float Sweep(Vector2 origin, float radius, Vector2 direction);

    internal abstract Vector2 ClosestPoint(Vector2 point);

    internal abstract bool Overlaps(Rect area);

    internal bool IsIn(int layerMask) => (layerMask >> Node.Layer & 1) != 0;

    /// <summary>Tells the listeners on both nodes, this one's first.</summary>
    internal void Report(Collider2D other, Action<IContactListener, Collider2D> call)
    {
        Tell(other, call);
        other.Tell(this, call);
    }

    protected override void OnEnable() => Physics.Colliders.Add(this);

    protected override void OnDisable() => Physics.Colliders.Remove(this);

    private void Tell(Collider2D other, Action<IContactListener, Collider2D> call)
    {
        for (int i = 0; i < Node.ComponentList.Count; i++)
        {
            if (Node.ComponentList[i] is IContactListener listener and Component { IsLive: true })
                call(listener, other);
        }
    }
}
