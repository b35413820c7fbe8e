namespace Poplark.Engine;

/// <summary>An object of a scene: a place in a tree, a rectangle with a transform, and components.</summary>
public sealed partial class Node(string name = "Node")
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;
    private bool hasJoinedScene;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";

    /// <summary>0 to 31; cameras and sweeps select layers by mask.</summary>
    public int Layer { get; set; }

    public App App { get; } = App.Current;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public Scene? Scene { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Goes up each time the pool takes the node back, so that a stale reference can be told.</summary>
    public int Life { get; internal set; }

    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            NotifyLayout();
            RefreshActivity();
        }
    }

    /// <summary>This node and all above it are active, and the tree is in a scene.</summary>
    public bool ActiveInScene { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            NotifyLayout();
        }
    }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Goes up each time the node turns inactive; routines started before that are over.</summary>
    internal int Spell { get; private set; }

    internal List<Component> ComponentList => components;
    internal List<Node> ChildList => children;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.OnAdded();
        if (hasJoinedScene)
            component.OnJoinedScene();
        component.Refresh();
        return component;
    }

    public void Remove(Component component)
    {
        if (components.Remove(component))
            component.End();
    }

    /// <summary>Takes a node in as the last child, keeping its local placement, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    public void SetParent(Node parent, bool keepWorldPlacement = false)
    {
        if (IsDestroyed)
            return;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");
        var world = keepWorldPlacement ? LocalToWorld : default;
        Detach();
        Parent = parent;
        parent.children.Add(this);
        Invalidate();
        if (keepWorldPlacement)
            PlaceInWorld(world);
        NotifyLayout();
        if (Scene != parent.Scene)
            MoveTo(parent.Scene);
        RefreshActivity();
    }

    /// <summary>Destroys the node and its tree at the end of this frame.</summary>
    public void Destroy() => App.QueueDestroy(this);

    /// <summary>Destroys the node after a delay, even if it turns inactive meanwhile.</summary>
    public void DestroyAfter(float seconds, bool realTime = false) =>
        App.Routines.Start(Routine.Delayed(realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds), Destroy), null);

    public void DestroyChildren() => children.ForEach(static child => child.Destroy());

    /// <summary>Moves the node out of its scene, so that it lives until the run ends.</summary>
    public void MakePersistent() => SetParent(App.Scenes.Persistent.Root);

    public override string ToString() => Path;

    internal void BecomeRoot(Scene scene)
    {
        MoveTo(scene);
        RefreshActivity();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Active = false;
        End();
        Detach();
    }

    private void End()
    {
        IsDestroyed = true;
        foreach (var component in components.ToArray())
            component.End();
        foreach (var child in children.ToArray())
            child.End();
    }

    private void Detach()
    {
        var parent = Parent;
        Parent = null;
        parent?.children.Remove(this);
        parent?.Layout?.Arrange();
    }

    private void MoveTo(Scene? scene)
    {
        Scene = scene;
        if (scene is not null && !hasJoinedScene)
        {
            hasJoinedScene = true;
            for (int i = 0; i < components.Count; i++)
                components[i].OnJoinedScene();
        }
        for (int i = 0; i < children.Count; i++)
            children[i].MoveTo(scene);
    }

    private void RefreshActivity()
    {
        // The whole tree's flags change before any call-back, so a parent may use its children as it wakes.
        if (!Mark(Parent?.ActiveInScene ?? Scene is not null))
            return;
        var affected = new List<Component>();
        Collect(affected, includeInactive: true);
        foreach (var component in affected)
            component.Refresh();
    }

    private bool Mark(bool parentIsActive)
    {
        bool now = parentIsActive && active && !IsDestroyed;
        if (now == ActiveInScene)
            return false;
        ActiveInScene = now;
        if (!now)
            Spell++;
        foreach (var child in children)
            child.Mark(now);
        return true;
    }
}
