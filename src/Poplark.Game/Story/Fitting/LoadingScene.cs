namespace Story.Example;

/// <summary>Opens the sample scene behind a loading screen, holding it back for a few seconds.</summary>
public sealed class LoadingScene : Component
{
    public const string SampleScene = "Exmaple";
    private const float HoldSeconds = 4;

    protected override void Start() => Run(Load());

    private IEnumerator<Wait> Load()
    {
        var load = SceneSet.Current.LoadAsync(SampleScene);
        yield return Wait.RealSeconds(HoldSeconds);
        yield return Wait.Until(() => load.IsDone);
        var own = Node.Scene;
        SceneSet.Current.Activate(load.Scene!);
        if (own is not null && own != SceneSet.Current.Persistent)
            SceneSet.Current.Unload(own);
    }
}
