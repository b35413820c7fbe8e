using System.Diagnostics.CodeAnalysis;

namespace Poplark.Engine;

/// <summary>The words that templates are written in. Each returns its node, so that a tree reads as one expression.</summary>
public static class NodeBuilding
{
    public static Node Named(this Node node, string name) => node.Do(n => n.Name = name);

    public static Node At(this Node node, float x, float y) => node.At(new Vector2(x, y));

    public static Node At(this Node node, Vector2 position) => node.Do(n => n.AnchoredPosition = position);

    /// <summary>Puts the node's pivot at an offset from a point of its parent, such as <see cref="Anchor.Top"/>.</summary>
    public static Node Pinned(this Node node, Vector2 anchor, float x = 0, float y = 0) =>
        node.Do(n => n.AnchorMin = n.AnchorMax = anchor).At(x, y);

    /// <summary>Lays the node's own side or corner against the same one of its parent.</summary>
    public static Node Docked(this Node node, Vector2 anchor, float x = 0, float y = 0) => node.Pivoted(anchor).Pinned(anchor, x, y);

    public static Node Pivoted(this Node node, Vector2 pivot) => node.Do(n => n.Pivot = pivot);

    public static Node Sized(this Node node, float width, float height) => node.Do(n => n.Size = new Vector2(width, height));

    /// <summary>Stretches the node over its parent, less a margin, outside any layout.</summary>
    public static Node Filling(this Node node, float margin = 0) => node.Filling(margin, margin, margin, margin);

    public static Node Filling(this Node node, float left, float top, float right, float bottom)
    {
        node.IgnoresLayout = true;
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        node.SizeDelta = -new Vector2(left + right, top + bottom);
        return node.At(new Vector2(left, bottom) + (node.SizeDelta * node.Pivot));
    }

    /// <summary>Stretches the node across its parent's width, along <see cref="Anchor.Top"/>, the centre or the bottom.</summary>
    public static Node Spanning(this Node node, Vector2 edge, float height, float margin = 0)
    {
        node.Docked(edge);
        node.AnchorMin = edge with { X = 0 };
        node.AnchorMax = edge with { X = 1 };
        node.SizeDelta = new Vector2(-2 * margin, height);
        return node;
    }

    /// <summary>Keeps the node out of its parent's row, column or grid.</summary>
    public static Node Floating(this Node node) => node.Do(n => n.IgnoresLayout = true);

    public static Node Scaled(this Node node, float scale) => node.Do(n => n.LocalScale = new Vector2(scale));

    public static Node Turned(this Node node, float degrees) => node.Do(n => n.LocalRotation = degrees);

    public static Node Faded(this Node node, float alpha) => node.Do(n => n.Alpha = alpha);

    public static Node Hidden(this Node node) => node.Do(n => n.Active = false);

    public static Node Sorted(this Node node, int order) => node.Do(n => n.SortingOrder = order);

    public static Node With(this Node node, Component component) => node.Add(component).Node;

    /// <summary>Adds children in drawing order, passing over those that are null.</summary>
    public static Node Containing(this Node node, params IEnumerable<Node?> children)
    {
        foreach (var child in children)
            child?.SetParent(node);
        return node;
    }

    /// <summary>Keeps the node in a field while the expression goes on.</summary>
    public static Node As(this Node node, out Node field) => field = node;

    /// <summary>Keeps the first such component of the node's tree in a field while the expression goes on.</summary>
    public static Node As<T>(this Node node, out T field) where T : Component
    {
        field = node.FindBelow<T>() ?? node.Get<T>();
        return node;
    }

    public static Node Do(this Node node, Action<Node> change)
    {
        change(node);
        return node;
    }

    /// <summary>False for nothing and for what has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component?.Node is { IsDestroyed: false };
}
