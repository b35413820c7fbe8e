namespace Poplark.Engine;

/// <summary>Places a node's active children and sizes the node to hold them. It is up to date at every moment.</summary>
public abstract class Layout : Component, ILayout
{
    private readonly List<Node> placed = [];
    private bool isArranging;

    void ILayout.Arrange() => Arrange();

    public void Arrange()
    {
        if (isArranging || Node is null)
            return;
        isArranging = true;
        placed.Clear();
        foreach (var child in Node.ChildList)
        {
            if (child.Active && !child.IgnoresLayout)
                placed.Add(child);
        }
        Arrange(placed);
        isArranging = false;
    }

    internal override void OnAdded()
    {
        Node.Layout = this;
        Arrange();
    }

    /// <summary>Puts a child's top left corner this far right of and below its parent's.</summary>
    private protected static void Put(Node child, Vector2 corner) =>
        (child.AnchorMin, child.AnchorMax, child.AnchoredPosition) =
            (Anchor.TopLeft, Anchor.TopLeft, new Vector2(corner.X, -corner.Y - child.Height) + (child.Size * child.Pivot));

    private protected abstract void Arrange(List<Node> children);
}
