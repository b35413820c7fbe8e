namespace Poplark.Engine;

/// <summary>
/// Keeps a tree out of sight, out of reach and with its animation held until its pictures are baked on workers and
/// on the graphics card, so that the frame it appears in does not stop for them. For what appears without a loading
/// screen, such as a popup. Each time its node turns active it looks again; pictures already there pass at once.
/// </summary>
public sealed class ShownWhenBaked : Component
{
    private Routine? readying;
    private List<Animator>? held;
    private float alpha;
    private bool takesInput;

    protected override void OnEnable()
    {
        readying = Run(Art.Ready([Node], growing: true));
        if (!readying.IsRunning)
            return;
        (alpha, takesInput) = (Node.Alpha, Node.TakesInput);
        (Node.Alpha, Node.TakesInput) = (0, false);
        held = Node.FindAllBelow<Animator>().FindAll(animator => animator.Enabled);
        foreach (var animator in held)
            animator.Enabled = false;
    }

    protected override void Update()
    {
        if (readying is { IsRunning: false })
            Reveal();
    }

    protected override void OnDisable() => Reveal();

    protected override void OnDestroy() => Tidying.PopupGone();

    private void Reveal()
    {
        readying = null;
        if (held is null)
            return;
        (Node.Alpha, Node.TakesInput) = (alpha, takesInput);
        foreach (var animator in held)
            animator.Enabled = true;
        held = null;
    }
}
