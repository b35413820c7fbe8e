namespace Poplark.Engine;

/// <summary>The scenes that a run knows and those that are open, in drawing order.</summary>
public sealed class SceneSet
{
    private readonly App app;
    private readonly Dictionary<string, Func<Node>> templates = [];
    private readonly List<Scene> open = [];

    internal SceneSet(App app)
    {
        this.app = app;
        Active = Persistent = new Scene("Persistent");
        open.Add(Persistent);
    }

    /// <summary>Raised with the previous and the new active scene.</summary>
    public event Action<Scene, Scene>? ActiveChanged;

    /// <summary>Raised once a scene's components have woken.</summary>
    public event Action<Scene>? Loaded;

    public static SceneSet Current => App.Current.Scenes;

    /// <summary>Holds the nodes that outlive scene changes.</summary>
    public Scene Persistent { get; }

    /// <summary>The scene that the player is in: the first one loaded, until another is activated.</summary>
    public Scene Active { get; private set; }

    public IReadOnlyList<Scene> Open => open;

    public void Register(string name, Func<Node> template) => templates[name] = template;

    public bool Knows(string name) => templates.ContainsKey(name);

    public Scene? Find(string name) => open.Find(scene => scene.Name == name);

    /// <summary>Opens a scene beside the others, at once.</summary>
    public Scene Load(string name) => Add(name, templates[name]());

    /// <summary>Opens a scene beside the others once its pictures are ready. An unknown one never arrives.</summary>
    public SceneLoad LoadAsync(string name)
    {
        var load = new SceneLoad();
        if (Knows(name))
            app.Routines.Start(Loading(name, load), null);
        else
            Log.Error($"There is no scene named {name}.");
        return load;
    }

    public void Activate(Scene scene)
    {
        var previous = Active;
        Active = scene;
        if (previous != scene)
            ActiveChanged?.Invoke(previous, scene);
    }

    /// <summary>Destroys a scene at once; the newest of the others becomes active if this one was.</summary>
    public void Unload(Scene scene)
    {
        if (scene == Persistent || !open.Contains(scene))
            return;
        scene.Root.DestroyNow();
        open.Remove(scene);
        if (Active == scene)
            Activate(open[^1]);
    }

    /// <summary>The first such component in any open scene.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class =>
        open.Select(scene => scene.Root.FindBelow<T>(includeInactive)).FirstOrDefault(found => found is not null);

    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. open.SelectMany(scene => scene.Root.FindAllBelow<T>(includeInactive))];

    private Scene Add(string name, Node tree)
    {
        var scene = new Scene(name);
        open.Add(scene);
        if (Active == Persistent)
            Activate(scene);
        scene.Root.AddChild(tree);
        app.Guard(() => Loaded?.Invoke(scene));
        return scene;
    }

    private IEnumerator<Wait> Loading(string name, SceneLoad load)
    {
        yield return Wait.Frame;
        var tree = templates[name]();
        load.Progress = 0.5f;
        yield return Wait.For(Art.Prepare(tree));
        load.Progress = 1;
        load.Scene = Add(name, tree);
    }
}
