namespace Poplark.Scenes;

/// <summary>The overlay that hides every change of scene.</summary>
public static class LoadingScene
{
    public static Node Build() => new Node("Overlay").With(new LoadingProgressBar());
}
