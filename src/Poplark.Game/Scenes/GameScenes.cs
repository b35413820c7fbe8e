/*
 * Ties each scene name to the method that builds its tree, handing over builders rather than
 * finished nodes.
 */
namespace Poplark.Scenes;

/// <summary>Every scene that the game can load.</summary>
public static class GameScenes
{
    public static void Register(SceneSet scenes)
    {
        scenes.Register(SceneNames.Preload, PreloadScene.Build);
        scenes.Register(SceneNames.Loading, LoadingScene.Build);
        scenes.Register(SceneNames.Game, GameScene.Build);
        scenes.Register(SceneNames.Endless, EndlessGameScene.Build);
        // The two map names share one builder, so a lambda fixes the argument that tells them
        // apart.
        scenes.Register(SceneNames.Map, () => MapScene.Build(tutorial: false));
        scenes.Register(SceneNames.MapTutorial, () => MapScene.Build(tutorial: true));
        scenes.Register(Board.MapEditor.SceneName, Board.MapEditor.BuildScene);
    }
}
