namespace Story;

/// <summary>Hands out reusable objects. An object is busy while it is active; its user deactivates it to give it back.</summary>
public abstract class Pool<T> where T : Component
{
    public abstract T GetObject();

    public abstract void CreateObjects(int amount);

    public abstract IEnumerable<T> GetActiveObjects();

    public abstract IEnumerable<T> GetInactiveObjects();

    public abstract IEnumerable<T> GetAllObjects();

    public abstract bool AllObjectDeActive();
}

/// <summary>A pool that grows by a batch whenever the object under its ring cursor is still busy.</summary>
public sealed class DynamicPool<T> : Pool<T> where T : Component
{
    private readonly Action<T>? onEveryObjectCreated;
    private readonly List<T> list;
    private readonly Vector2 hidePosition;
    private readonly Func<T>? prefab;
    private readonly int appendNumbers = 1;
    private readonly Node? parent;
    private int index;

    /// <param name="prefab">Makes one new object, detached.</param>
    public DynamicPool(Func<T> prefab, Vector2 hidePosition, Node? parent, int appendNumbers, int poolCapacity, Action<T>? onEveryObjectCreated = null)
    {
        (this.prefab, this.hidePosition, this.parent, this.appendNumbers) = (prefab, hidePosition, parent, appendNumbers);
        this.onEveryObjectCreated = onEveryObjectCreated;
        list = new List<T>(poolCapacity);
    }

    public DynamicPool(Func<T> prefab, Vector2 hidePosition, int appendNumbers, int poolCapacity, Action<T>? onEveryObjectCreated = null)
        : this(prefab, hidePosition, null, appendNumbers, poolCapacity, onEveryObjectCreated) { }

    /// <summary>Adopts a list of objects that exist already. Such a pool cannot grow.</summary>
    public DynamicPool(List<T> objectList, Node? parent, int appendNumbers, int poolCapacity)
    {
        (list, this.parent, this.appendNumbers) = (objectList, parent, appendNumbers);
        list.Capacity = Math.Max(list.Capacity, poolCapacity);
    }

    public int Count => list.Count;

    public override void CreateObjects(int amount)
    {
        if (prefab is null)
            return;
        for (int i = 0; i < amount; i++)
        {
            var item = prefab();
            if (parent is not null)
            {
                parent.AddChild(item.Node);
                item.Node.LocalPosition = hidePosition;
            }
            else
            {
                SceneSet.Current.Active.Root.AddChild(item.Node);
                item.Node.Position = hidePosition;
            }
            item.Node.Active = false;
            list.Add(item);
            onEveryObjectCreated?.Invoke(item);
        }
    }

    /// <summary>The object under the cursor, or a new one when that is busy. Only that one object is looked at.</summary>
    public override T GetObject()
    {
        if (list[index].Node.ActiveInScene)
        {
            index = list.Count;
            CreateObjects(appendNumbers);
        }
        var taken = list[index];
        index = (index + 1) % list.Count;
        return taken;
    }

    public void RemoveObject(T item) => list.Remove(item);

    public override IEnumerable<T> GetActiveObjects() => list.Where(item => item.Node.ActiveInScene);

    public override IEnumerable<T> GetInactiveObjects() => list.Where(item => !item.Node.ActiveInScene);

    public override IEnumerable<T> GetAllObjects() => list;

    public override bool AllObjectDeActive() => list.TrueForAll(item => !item.Node.Active);
}
