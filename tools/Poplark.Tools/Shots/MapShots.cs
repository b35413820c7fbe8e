namespace Poplark.Tools;

internal static class MapShots
{
    [Shot]
    private static void Map(Studio studio)
    {
        var game = studio.Start().StartAtLevel(12);
        studio.Snap("map", settle: 2.5f);
        game.Tap("LevelNode 11");
        studio.Snap("level-popup");
    }
}
