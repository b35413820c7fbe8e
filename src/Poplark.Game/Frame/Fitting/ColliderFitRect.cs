namespace Poplark.Frame;

/// <summary>Gives the box collider on this node the size of the node's rectangle.</summary>
public sealed class ColliderFitRect : Component
{
    protected override void Start()
    {
        var box = Node.Get<BoxCollider2D>();
        box.Offset *= new Vector2(Growth(box.Size.X, Node.Width), Growth(box.Size.Y, Node.Height));
        box.Size = Node.Size;
    }

    private static float Growth(float from, float to) => from == 0 ? 1 : to / from;
}
