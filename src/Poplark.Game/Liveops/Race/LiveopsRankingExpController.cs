using System.Diagnostics.CodeAnalysis;

namespace Liveops;

/// <summary>The ranking race: a series of boards on which each won level is a point against four bots.</summary>
public sealed partial class LiveopsRankingExpController : ILiveopsController
{
    public const string EVENT_ID = "liveops_ranking_exp";

    private LiveopsRankingExpController()
    {
        Config = LiveopsUtils.GetConfig<LiveopsRankingExpConfig>(EVENT_ID);
        if (Config is not { IsComplete: false })
            return;
        Log.Warning("The ranking race's configuration is incomplete and is passed over.");
        Config = null;
    }

    public event Action? onStartEvent;
    public event Action? onContinueEvent;

    /// <summary>Raised while <see cref="Data"/> and <see cref="LineData"/> are still there.</summary>
    public event Action? onEndEvent;

    public static LiveopsRankingExpController Instance => App.Service<LiveopsRankingExpController>();

    /// <summary>Null when none could be read; no race runs then.</summary>
    public LiveopsRankingExpConfig? Config { get; }

    public LiveopsRankingExpData? Data { get; private set; }

    /// <summary>A race that ended before its final screen was shown: the map shows it on its next arrival.</summary>
    public LiveopsRankingExpData? UnseenEnd { get; set; }
    public LiveopsLineData? LineData { get; private set; }

    /// <summary>The local midnight at which the window closes.</summary>
    public DateTime TimeEnd => Config is null ? default : LiveopsUtils.ConvertStringToDateTime(Config.timeEnd);

    public string ID => Config?.eventId ?? "";

    [MemberNotNullWhen(true, nameof(Config), nameof(Data), nameof(LineData))]
    public bool IsRunning => Config is not null && Data is not null && LineData is not null;

    public bool IsActive => LineData?.currentEventId == EVENT_ID && !IsCompleteEvent();

    /// <summary>Seconds until the running race ends; 0 when none runs.</summary>
    public int SecondsLeft => IsRunning ? Math.Max(0, LineData.endTime - LiveopsUtils.UnixTimeNow) : 0;

    public static void Initialize() =>
        LiveopsMetaController.SubscribeEventController(App.Current.Provide(new LiveopsRankingExpController()));

    public void StartEvent(int lineId)
    {
        var line = LiveopsDataAdapter.GetLineData(lineId)!;
        if (!IsInWindow() || GetDuration() <= 0)
        {
            // A schedule can fall due after the window has closed. The line is handed back for the next one.
            line.currentEventId = "";
            return;
        }
        LiveopsDataAdapter.StartEvent(lineId, GetDuration());
        LineData = line;
        StartFromScratch();
        Watch(line);
        onStartEvent?.Invoke();
    }

    public void ContinueEvent(int lineId)
    {
        LineData = LiveopsDataAdapter.GetLineData(lineId)!;
        Data = LiveopsDataAdapter.LoadCurrentEventStateToLine<LiveopsRankingExpData>(lineId);
        if (Data is { IsComplete: false })
            Log.Warning($"The race saved in line {lineId} is incomplete and is passed over.");
        if (Data is not { IsComplete: true })
            StartFromScratch();
        onContinueEvent?.Invoke();
        Watch(LineData);
        CalculateBotsPoint();
    }

    public void EndEvent()
    {
        if (LineData is not { } line)
            return;
        LiveopsDataAdapter.EndEvent(line.lineId);
        UpdateCaller.Instance.Remove(CheckEndEvent);
        UpdateCaller.Instance.Remove(AutoCheckCompleteBoard);
        LiveopsMetaController.AddEventStartSchedule(line.lineId, line.restartTime);
        if (Data is { isEndEvent: false })
            UnseenEnd = Data;
        App.Current.Guard(() => onEndEvent?.Invoke());
        Dispose();
    }

    public void Dispose() => (Data, LineData) = (null, null);

    public void CheckEndEvent()
    {
        if (IsRunning && SecondsLeft == 0)
            EndEvent();
    }

    public void SaveData()
    {
        // Those told of the end may still save; the state must not return to the line, or it would outlive its race.
        if (IsRunning && LineData.currentEventId != "")
            LiveopsDataAdapter.SaveCurrentEventDataToLine(LineData.lineId, Data);
    }

    /// <summary>Seconds until the window closes; negative once it has.</summary>
    public int GetDuration() => (int)(TimeEnd - Clock.Now).TotalSeconds;

    /// <summary>The last board has been reached.</summary>
    public bool CompleteEvent() => IsRunning && Data.ranks.Count >= Config.ranks.Length;

    /// <summary>The last board has been finished, won or lost.</summary>
    public bool IsCompleteEvent() => CompleteEvent() && Board.IsCompleted;

    public bool CanShowEvent() => IsInWindow() && !IsCompleteEvent();

    public bool CanShowEventIcon() => Data is { isEndEvent: false } && IsInWindow();

    public bool CanShowXMasPack() => IsActive && !LineData!.isBuyXMasPack;

    private bool IsInWindow() => Config?.IsInTimeEvent() ?? false;

    private void StartFromScratch()
    {
        Data = new LiveopsRankingExpData();
        StartNewBoard(null);
    }

    private void Watch(LiveopsLineData line)
    {
        LiveopsMetaController.AddEventStartSchedule(line.lineId, line.restartTime);
        UpdateCaller.Instance.AddOnce(CheckEndEvent);
        UpdateCaller.Instance.AddOnce(AutoCheckCompleteBoard);
    }
}
