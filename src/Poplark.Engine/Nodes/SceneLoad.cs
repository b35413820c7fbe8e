namespace Poplark.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    public Scene? Scene { get; internal set; }
    public float Progress { get; internal set; }
    public bool IsDone => Scene is not null;
}
