namespace Poplark.Meta;

/// <summary>The places on the map where a feature's icon stands. Within a column they run top to bottom in this order.</summary>
public enum MapSlot
{
    // The left column: the player, timed events and daily things.
    Avatar,
    DailyReward,
    MonthlyReward,
    RankingRace,
    WinStreak,
    Quests,
    QuestBar,
    Wheel,
    GoldenWheel,

    // The right column: modes and offers.
    Endless,
    StarterPack,
    Market,
    FreeGems,
    News,
    Piggy,
    NoAds,
    HouseAds,

    // The bottom corners, beside the play button.
    Story,
    Chapters,
}
