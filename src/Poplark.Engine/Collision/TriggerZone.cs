namespace Poplark.Engine;

/// <summary>A box that looks at every fixed step for what has come into it, stays in it or has left it.</summary>
public sealed class TriggerZone : BoxCollider2D
{
    private List<Collider2D> inside = [], before = [];

    public TriggerZone() => IsTrigger = true;

    /// <summary>One bit for each layer that is watched.</summary>
    public int LayerMask { get; set; } = ~0;

    protected override void FixedUpdate()
    {
        (inside, before) = (before, inside);
        inside.Clear();
        var area = Bounds;
        foreach (var other in Physics.Colliders)
        {
            if (other != this && other.IsIn(LayerMask) && other.Overlaps(area))
                inside.Add(other);
        }

        foreach (var other in before)
        {
            if (!inside.Contains(other))
                Report(other, static (listener, other) => listener.OnTriggerExit(other));
        }
        foreach (var other in inside)
        {
            if (before.Contains(other))
                Report(other, static (listener, other) => listener.OnTriggerStay(other));
            else
                Report(other, static (listener, other) => listener.OnTriggerEnter(other));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        inside = [];
    }
}
