namespace Poplark.Scenes;

/// <summary>Every scene that the game can load.</summary>
public static class GameScenes
{
    public static void Register(SceneSet scenes)
    {
        scenes.Register(SceneNames.Preload, PreloadScene.Build);
    }
}
