namespace Liveops;

/// <summary>The scheduler: it starts and resumes each line's events, and starts the next when its delay is over.</summary>
public static class LiveopsMetaController
{
    public delegate bool CheckConditionComplete(string id);

    private const int Never = int.MaxValue;

    private static Scheduler Own => App.State<Scheduler>();

    public static void SubscribeEventController(ILiveopsController controller)
    {
        if (!Own.controllers.Contains(controller))
            Own.controllers.Add(controller);
    }

    public static ILiveopsController? GetEventById(string id) => Own.controllers.Find(controller => controller.ID == id);

    public static void AddEventStartSchedule(int lineId, int unixTime) => Own.schedules[lineId] = unixTime;

    public static void Initialize(CheckConditionComplete liveopsStartConditionCheck)
    {
        Own.isConditionComplete = liveopsStartConditionCheck;
        Own.controllers.ForEach(controller => controller.Dispose());
        SceneSet.Current.Persistent.Root.AddChild(new Node(nameof(UpdateCaller)).With(new UpdateCaller()));
        UpdateCaller.Instance.AddOnce(CheckNewEvent);
        CheckStartNewEvent();
    }

    /// <summary>One pass over the unlocked lines. A line that fails does not hold up the others.</summary>
    public static void CheckStartNewEvent()
    {
        foreach (var line in LiveopsConfigManager.GetAllLines().Values)
        {
            if (Own.isConditionComplete(line.unlockQuest) && LiveopsRankingExpController.Instance.CanShowEvent())
                App.Current.Guard(() => Visit(LiveopsDataAdapter.GetLineData(line.lineId)!));
        }
    }

    /// <summary>Starts an idle line's next event. One that no controller runs keeps the line for good.</summary>
    public static void StartNewEventInLine(LiveopsLineData lineData)
    {
        if (lineData.currentEventId != "" || LiveopsConfigManager.CurrentEventOf(lineData) is not { } next)
            return;
        lineData.currentEventId = next.id;
        GetEventById(next.id)?.StartEvent(lineData.lineId);
    }

    /// <summary>Starts at most one line whose time has come.</summary>
    public static void CheckNewEvent()
    {
        var own = Own;
        if (own.miniTimer > 0)
        {
            own.miniTimer -= Clock.RealDeltaTime;
            return;
        }
        for (int i = 0; i < own.schedules.Count; i++)
        {
            if (own.schedules.GetValueAtIndex(i) > LiveopsUtils.UnixTimeNow)
                continue;
            own.schedules.SetValueAtIndex(i, Never);
            StartNewEventInLine(LiveopsDataAdapter.GetLineData(own.schedules.GetKeyAtIndex(i))!);
            return;
        }
    }

    private static void Visit(LiveopsLineData line)
    {
        if (line.currentEventId != "")
            GetEventById(line.currentEventId)?.ContinueEvent(line.lineId);
        else if (line.restartTime < LiveopsUtils.UnixTimeNow)
            StartNewEventInLine(line);
    }

    private sealed class Scheduler
    {
        public readonly List<ILiveopsController> controllers = [];

        /// <summary>When each line's next event is due, by line id.</summary>
        public readonly SortedList<int, int> schedules = [];
        public CheckConditionComplete isConditionComplete = _ => false;

        /// <summary>Seconds on the map before the schedules are first looked at.</summary>
        public float miniTimer = 1;
    }
}
