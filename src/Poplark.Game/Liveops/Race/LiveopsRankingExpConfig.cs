namespace Liveops;

/// <summary>The ranking race's window, targets and prizes.</summary>
public sealed class LiveopsRankingExpConfig
{
    public const int HighestRank = 10;

    /// <summary>The places that win a prize and a higher rank.</summary>
    public const int PodiumPlaces = 3;

    public string eventId = "";

    /// <summary>One entry a rank; a race has as many boards.</summary>
    public RankConfig[] ranks = [];

    /// <summary>The window opens at the local midnight that begins this "yyyyMMdd" day.</summary>
    public string timeStart = "";

    /// <summary>The window closes at the local midnight that begins this day.</summary>
    public string timeEnd = "";

    /// <summary>Whether a race can be run on it.</summary>
    public bool IsComplete => LiveopsUtils.IsDate(timeStart) && LiveopsUtils.IsDate(timeEnd) && ranks.Length > 0
        && ranks.All(rank => rank is { maxPoint: > 0, topRewards.Length: >= PodiumPlaces } && rank.topRewards.All(top => top is not null));

    public RankConfig? GetRank(int rank) => Array.Find(ranks, entry => entry.index == Math.Clamp(rank, 1, HighestRank));

    public bool IsInTimeEvent() =>
        Clock.Now >= LiveopsUtils.ConvertStringToDateTime(timeStart) && Clock.Now <= LiveopsUtils.ConvertStringToDateTime(timeEnd);

    public sealed class RankConfig
    {
        public int index;

        /// <summary>The points that finish a board.</summary>
        public int maxPoint;

        /// <summary>First place first.</summary>
        public TopReward[] topRewards = [];
    }

    public sealed class TopReward
    {
        public CountStruct[] rewards = [];
    }
}
