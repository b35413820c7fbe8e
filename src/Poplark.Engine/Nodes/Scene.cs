namespace Poplark.Engine;

/// <summary>A tree that is loaded and unloaded as one.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        Name = name;
        Root = new Node(name);
        Root.BecomeRoot(this);
    }

    public string Name { get; }
    public Node Root { get; }
}
