namespace Poplark.Engine;

public sealed partial class Node
{
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The first such component on this node.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first such component on this node or below it.</summary>
    public T? FindBelow<T>(bool includeInactive = true) where T : class
    {
        var found = Find<T>();
        for (int i = 0; found is null && i < children.Count; i++)
        {
            if (includeInactive || children[i].active)
                found = children[i].FindBelow<T>(includeInactive);
        }
        return found;
    }

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    public List<T> FindAllBelow<T>(bool includeInactive = true) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first node of that name below this one, direct children first.</summary>
    public Node? FindNode(string name)
    {
        var found = children.Find(child => child.Name == name);
        for (int i = 0; found is null && i < children.Count; i++)
            found = children[i].FindNode(name);
        return found;
    }

    /// <summary>Like <see cref="FindNode"/>, for a node that must be there.</summary>
    public Node this[string name] => FindNode(name) ?? throw new InvalidOperationException($"{Path} holds no {name}.");

    /// <summary>This node and every node below it, in drawing order.</summary>
    public IEnumerable<Node> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.active)
                child.Collect(found, includeInactive);
        }
    }
}
