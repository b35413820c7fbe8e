namespace Poplark.Scenes;

/// <summary>The level map, and its form for a player who is still in the story's tutorial.</summary>
public static class MapScene
{
    public static Node Build(bool tutorial) => new Node("Map").Containing(
        new Node("Camera").With(new Camera()),
        new Node("HouseAds").With(new KVX.AdInhouseController()),
        ChapterController.Create(),
        MapHud.Create(),
        Story.StoryHome.Create(),
        PanelQueuedManager.Create());
}
