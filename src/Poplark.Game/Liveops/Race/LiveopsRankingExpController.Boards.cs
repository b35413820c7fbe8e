using KVX;
using Liveops.Sequences;
using static Liveops.LiveopsRankingExpConfig;
using static Liveops.LiveopsRankingExpData;

namespace Liveops;

public sealed partial class LiveopsRankingExpController
{
    public const int BotCount = 4;

    private const string BotTable = "RankingExpBotData";
    private const float AutoCheckSeconds = 60;

    /// <summary>The real time of the last automatic check.</summary>
    private float timeStampCheck;

    public event Action? onStartBoard;
    public event Action? onUpdatePoint;
    public event Action? onCompleteBoard;

    /// <summary>The current board. Ask only while a race runs.</summary>
    public RankData Board => Data!.Board;

    private string TaskName => $"race_{Data!.ranks.Count}";

    private int SecondsOnBoard => LiveopsUtils.UnixTimeNow - Board.timeStart;

    /// <summary>The target of the current board.</summary>
    public int GetMaxPoint() => RulesOf(Board).maxPoint;

    /// <summary>The prize of a place on the podium.</summary>
    public CountStruct[] RewardsOf(RankData board, int top) => RulesOf(board).topRewards[top - 1].rewards;

    /// <summary>The player's place: live while the board runs, and fixed once it is finished.</summary>
    public int GetPlayerTop() => Board.IsCompleted ? Board.top : 1 + Data!.bots.Count(bot => bot.CurrentPoint > Board.point);

    /// <summary>Starts the next board: a rank higher after a place on the podium, otherwise the same rank again.</summary>
    public void StartNewBoard(Action? onCompleteGetBot)
    {
        if (!IsRunning)
            return;
        int rank = Data.ranks is [.., var last] ? last.rank + (last.IsWon ? 1 : 0) : 1;
        Data.ranks.Add(new RankData { rank = rank, timeStart = LiveopsUtils.UnixTimeNow });
        Data.isWaitingForNewRank = false;
        OnReceiveBotsData(CreateFakeBots());
        onCompleteGetBot?.Invoke();
        ServerAdapter.GetBots(Config.eventId, rank, _ => { }, () => { });
        SaveData();
        LiveopsTracking.Instance.TrackEventTask(TaskName, TaskQuestStatus.start);
    }

    public List<BotData> CreateFakeBots()
    {
        int rank = Math.Clamp(Board.rank, 1, HighestRank);
        var pool = Array.Find(LiveopsUtils.LoadConfigArrayFromResources<BotDataWrapper>(BotTable), entry => entry.rank == rank);
        return pool is null ? [] : [.. pool.bots.PickRandom(BotCount)];
    }

    public void OnReceiveBotsData(List<BotData> bots)
    {
        bots.ForEach(bot => bot.Setup(GetDuration()));
        Data!.bots = [.. bots];
        onStartBoard?.Invoke();
        SaveData();
    }

    /// <summary>Counts won levels. Nothing happens while no race runs.</summary>
    public void AddPoint(int point)
    {
        if (!IsRunning)
            return;
        Board.point += point;
        onUpdatePoint?.Invoke();
        CheckCompleteBoard(auto: false);
        SaveData();
    }

    /// <summary>Brings the bots up to the present. On a finished board they stay where the finish found them.</summary>
    public void CalculateBotsPoint()
    {
        if (!IsRunning)
            return;
        foreach (var bot in Board.IsCompleted ? [] : Data.bots)
        {
            bot.CalculatePoint(SecondsOnBoard);
            if (bot.top == 0 && HasArrived(bot))
                bot.top = 1 + Data.bots.Max(other => other.top);
        }
        onUpdatePoint?.Invoke();
    }

    public void AutoCheckCompleteBoard() => CheckCompleteBoard(auto: true);

    /// <summary>Finishes the board if the player has reached the target or the podium is full, and tells whether it did.</summary>
    public bool CheckCompleteBoard(bool auto)
    {
        if (auto)
        {
            if (Clock.RealTime - timeStampCheck < AutoCheckSeconds)
                return false;
            timeStampCheck = Clock.RealTime;
        }
        if (!IsRunning || Data.isWaitingForNewRank || Board.IsCompleted)
            return false;
        if (Board.point < GetMaxPoint())
            CalculateBotsPoint();
        if (Board.point >= GetMaxPoint() || Data.bots.Count(HasArrived) >= PodiumPlaces)
            CompleteBoard();
        SaveData();
        return Board.IsCompleted;
    }

    public void CompleteBoard()
    {
        if (!IsRunning || Board.IsCompleted)
            return;
        Board.top = 1 + Data.bots.Count(HasArrived);
        ServerAdapter.EndBoard(LineData.currentEventId, Board.rank, Board.point, SecondsOnBoard);
        onCompleteBoard?.Invoke();
        LiveopsTracking.Instance.TrackEventTask(TaskName, TaskQuestStatus.done);
    }

    private bool HasArrived(BotData bot) => bot.CurrentPoint >= GetMaxPoint();

    // A race outlives its configuration, which may since have lost the board's rank.
    private RankConfig RulesOf(RankData board) => Config!.GetRank(board.rank) ?? Config.ranks[^1];

    /// <summary>The pool of bots for one rank.</summary>
    public sealed class BotDataWrapper
    {
        public int rank;
        public List<BotData> bots = [];
    }
}
