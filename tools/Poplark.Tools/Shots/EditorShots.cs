using Poplark.Board;

namespace Poplark.Tools;

/// <summary>The level editor, as <c>poplark --editor</c> opens it, with a shipped level loaded.</summary>
internal static class EditorShots
{
    [Shot]
    private static void Editor(Studio studio)
    {
        var game = studio.Start(options => options with { Editor = true, ScreenWidth = MapEditor.ScreenWidth, ScreenHeight = MapEditor.ScreenHeight });
        game.WaitUntil(() => MapEditor.InstanceOrNull?.listTiles.Count > 0);
        game.Fill("LevelField", "24");
        game.Tap("Load");
        game.Tap("Yes");
        game.Tap("Bomb0");
        studio.Snap("editor");
    }
}
