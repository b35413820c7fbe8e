namespace Poplark.Engine;

/// <summary>What a clip moves: a node, a component's node, or a descendant by name ("" is the animator's own node).</summary>
public readonly struct ClipTarget
{
    private readonly Node? node;
    private readonly string? name;

    private ClipTarget(Node? node, string? name) => (this.node, this.name) = (node, name);

    public static implicit operator ClipTarget(Node node) => new(node, null);

    public static implicit operator ClipTarget(Component component) => new(component.Node, null);

    public static implicit operator ClipTarget(string name) => new(null, name);

    internal Node Resolve(Node root) =>
        node ?? (string.IsNullOrEmpty(name) ? root : root.FindNode(name))
        ?? throw new InvalidOperationException($"A clip of {root.Name} moves \"{name}\", which is not under it.");
}
