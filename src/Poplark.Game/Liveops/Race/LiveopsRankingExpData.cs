namespace Liveops;

/// <summary>The state of a race, saved as JSON inside its line.</summary>
public sealed class LiveopsRankingExpData
{
    public List<BotData> bots = [];

    /// <summary>The boards played, oldest first; the last is the current one.</summary>
    public List<RankData> ranks = [];

    /// <summary>The last board's result has been shown, and the player has not started the next.</summary>
    public bool isWaitingForNewRank;

    /// <summary>The final screen has been shown.</summary>
    public bool isEndEvent;

    public RankData Board => ranks[^1];

    /// <summary>Whether a state that parsed can also be raced on.</summary>
    public bool IsComplete =>
        ranks.Count > 0 && ranks.TrueForAll(board => board is { rank: > 0 and < 4000, top: >= 0 }) && bots.TrueForAll(bot => bot is not null);

    public sealed class RankData
    {
        public int rank;
        public int point;

        /// <summary>The player's finishing place; 0 while the board runs.</summary>
        public int top;

        /// <summary>In Unix seconds.</summary>
        public int timeStart;

        /// <summary>The points that the player's bar last showed.</summary>
        public int previousDisplayPoint;

        public bool IsCompleted => top > 0;

        public bool IsWon => top is > 0 and <= LiveopsRankingExpConfig.PodiumPlaces;
    }
}
