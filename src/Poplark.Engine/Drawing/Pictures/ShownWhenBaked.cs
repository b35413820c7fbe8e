namespace Poplark.Engine;

/// <summary>
/// Keeps a tree out of sight, out of reach and with its animation held until its pictures are baked on workers,
/// so that the frame it appears in does not stop to bake them. For what appears without a loading screen: a popup,
/// a place opened from the map. Each time its node turns active it looks again; pictures already baked pass at once.
/// </summary>
public sealed class ShownWhenBaked : Component
{
    private Task ready = Task.CompletedTask;
    private List<Animator>? held;
    private float alpha;
    private bool takesInput;

    protected override void OnEnable()
    {
        ready = Art.Prepare(Node);
        if (ready.IsCompleted)
            return;
        (alpha, takesInput) = (Node.Alpha, Node.TakesInput);
        (Node.Alpha, Node.TakesInput) = (0, false);
        held = Node.FindAllBelow<Animator>().FindAll(animator => animator.Enabled);
        foreach (var animator in held)
            animator.Enabled = false;
    }

    protected override void Update()
    {
        if (ready.IsCompleted)
            Reveal();
    }

    protected override void OnDisable() => Reveal();

    private void Reveal()
    {
        if (held is null)
            return;
        (Node.Alpha, Node.TakesInput) = (alpha, takesInput);
        foreach (var animator in held)
            animator.Enabled = true;
        held = null;
    }
}
