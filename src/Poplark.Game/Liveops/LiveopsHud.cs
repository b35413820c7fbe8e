namespace Liveops;

/// <summary>The live-ops icons of the map: the quests and the login gifts on the left, the timed events on the right.</summary>
public static class LiveopsHud
{
    private const float Gap = 14;

    public static Node Left() => Stack.Column(Gap, QuestIconController.Create(), DailyRewardIcon.Create(), LuckyWheelIcon.Create()).Named("LiveopsLeft");

    public static Node Right() => Stack.Column(Gap, LiveopsRankingExpIconController.Create()).Named("LiveopsRight");

    public static Node Bar() => QuestBarController.Create();
}
