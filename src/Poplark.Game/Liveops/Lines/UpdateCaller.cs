namespace Liveops;

/// <summary>Runs the events' timers every frame, but only on the map: nothing starts or ends in the middle of a level.</summary>
public sealed class UpdateCaller : Singleton<UpdateCaller>
{
    public const string mapScenePrefix = SceneNames.Map;

    // Replaced, never changed, so that an action may add or remove others while they run.
    private Action[] onUpdate = [];

    protected override bool KeepAlive => true;

    public static bool IsMap(Scene scene) => scene.Name.Contains(mapScenePrefix, StringComparison.Ordinal);

    public void AddOnce(Action action) => onUpdate = [.. onUpdate.Where(other => other != action), action];

    public void Remove(Action action) => onUpdate = [.. onUpdate.Where(other => other != action)];

    protected override void Update()
    {
        if (!IsMap(SceneSet.Current.Active))
            return;
        foreach (var action in onUpdate)
            Node.App.Guard(action);
    }
}
