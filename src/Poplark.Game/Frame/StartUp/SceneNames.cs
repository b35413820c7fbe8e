/*
 * Holds the scene names that SceneController and its callers use to load and find scenes.
 */
namespace Poplark.Frame;

public static class SceneNames
{
    public const string Preload = "_Preload";
    public const string Loading = "Loading";
    public const string Map = "MapLevel";
    public const string MapTutorial = "MapLevelTutorial";
    public const string Game = "Game";
    public const string Endless = "EndlessGame";
}
