namespace Poplark.Meta;

/// <summary>The places at which ads are offered, as the ad settings and the reports name them.</summary>
public static class Placements
{
    public const string FreeLife = "free_life";
    public const string FreeGems = "free_gems";
    public const string News = "bubble_news";
    public const string MarketRefresh = "market_refresh";
    public const string BoosterInGame = "ads_booster_ingame";
    public const string Continue = "continue";
    public const string LoseGame = "lose_game";
    public const string DoubleWin = "winx2";
    public const string DoubleDaily = "x2daily";
    public const string SkipQuest = "skip_quest";
    public const string FreeSpin = "free_spin";
    public const string Banner = "banner";
}
