namespace Poplark.Meta;

/// <summary>Which icon stands in which place of the map. The map builds each one afresh every time it opens.</summary>
public static class MapIcons
{
    /// <summary>One line per icon. Several icons may share a place; they stack in the order of this list.</summary>
    public static IEnumerable<(MapSlot Slot, Func<Node> Create)> Table =>
    [
        (MapSlot.Avatar, MainAvatar.Create),
        (MapSlot.DailyReward, Liveops.DailyRewardIcon.Create),
        (MapSlot.RankingRace, Liveops.LiveopsRankingExpIconController.Create),
        (MapSlot.WinStreak, Liveops.WinStreakIcon.Create),
        (MapSlot.Quests, Liveops.QuestIconController.Create),
        (MapSlot.QuestBar, Liveops.QuestBarController.Create),
        (MapSlot.Wheel, Liveops.LuckyWheelIcon.Create),
        (MapSlot.Endless, Play.EndlessIcon.Create),
        (MapSlot.StarterPack, StarterPackIcon.Create),
        (MapSlot.Market, MarketIcon.Create),
        (MapSlot.FreeGems, FreeGem.Create),
        (MapSlot.News, BubbleNewsIcon.Create),
        (MapSlot.Piggy, PiggyButton.Create),
        (MapSlot.NoAds, RemoveAdsIcon.Create),
        (MapSlot.HouseAds, KVX.KVXAdsIcon.Create),
        (MapSlot.Chapters, ChapterController.CreateButton),
        (MapSlot.Story, Story.StoryHome.Button),
    ];
}
