namespace Poplark.Meta;

/// <summary>Which icon stands in which place of the map. The map builds each one afresh every time it opens.</summary>
public static class MapIcons
{
    /// <summary>One line per icon. Several icons may share a place; they stack in the order of this list.</summary>
    public static IEnumerable<(MapSlot Slot, Func<Node> Create)> Table =>
    [
        (MapSlot.DailyReward, Liveops.DailyRewardIcon.Create),
        (MapSlot.Quests, Liveops.QuestIconController.Create),
        (MapSlot.QuestBar, Liveops.LiveopsHud.Bar),
        (MapSlot.HouseAds, KVX.KVXAdsIcon.Create),
        (MapSlot.Chapters, ChapterController.CreateButton),
        (MapSlot.Story, Story.StoryHome.Button),
    ];
}
