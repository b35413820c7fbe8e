namespace Poplark.Scenes;

/// <summary>The level map, and its form for a player who is still in the story's tutorial.</summary>
public static class MapScene
{
    public static Node Build(bool tutorial) => new Node("Map").Containing(
        new Node("Camera").With(new Camera()),
        new Node("HouseAds").With(new KVX.AdInhouseController()),
        Canvas.Create("Hud", Depth.Hud).Containing(
            Picture.Backdrop("backdrops/chapter_01"),
            KVX.KVXAdsIcon.Create().Pinned(Anchor.Right, -70, -300),
            SettingController.CreateButton().Docked(Anchor.TopRight, -16, -16),
            Liveops.LiveopsHud.Left().Docked(Anchor.TopLeft, 16, -150),
            Liveops.LiveopsHud.Right().Docked(Anchor.TopRight, -16, -150),
            Liveops.LiveopsHud.Bar().Docked(Anchor.BottomLeft, 30, 160),
            Story.StoryHome.StarCounter().Docked(Anchor.Top, 0, -24),
            Story.StoryHome.Button().Docked(Anchor.BottomRight, -20, 150)),
        Story.StoryHome.Create(),
        PanelQueuedManager.Create());
}
