namespace Liveops;

/// <summary>
/// What the daily and the weekly quests share: a list of quests from a shipped table, the few that are active, and a
/// set-up in two steps a frame apart. It lives for the whole run, so that what a level counts is on file before the map
/// comes back, and a new period begins on the first visit to the map after the old one is over.
/// </summary>
public abstract class QuestService<T> : Singleton<T> where T : QuestService<T>
{
    public List<Quest> registerQuests = [];
    public List<Quest> activeQuests = [];
    public bool hasInit;

    protected override bool KeepAlive => true;

    protected static int CurrentLevel => DataController.Instance.Player.CurrentLevel;

    protected static int Today => Clock.Now.DayOfYear;

    protected abstract string Table { get; }

    public abstract bool Unlocked { get; }

    /// <summary>Starts the set-up once, when the quests are open.</summary>
    public void InitiateQuest()
    {
        if (!Unlocked || hasInit)
            return;
        hasInit = true;
        Run(SetUp());
    }

    public bool CanClaimQuest() => activeQuests.Exists(quest => quest.count >= quest.rewardThreshold && !quest.isClaimed);

    public void SaveToJson() => registerQuests.ForEach(quest => quest.SaveToJson());

    protected abstract bool IsPeriodOver();

    /// <summary>Begins a new day or week in step one of the set-up.</summary>
    protected abstract void StartPeriod();

    /// <summary>The quest to take for a slot from those that may be shown; null when there is none.</summary>
    protected static Quest? PickFrom(List<Quest> candidates) => candidates.Count == 0 ? null : candidates[Chance.Rules.Range(0, candidates.Count)];

    /// <summary>Distinct quests in the order drawn: as many as asked, or all that there are.</summary>
    protected static List<Quest> Draw(List<Quest> candidates, int wanted)
    {
        var chosen = new List<Quest>();
        while (chosen.Count < Math.Min(wanted, candidates.Count))
        {
            var quest = candidates[Chance.Rules.Range(0, candidates.Count)];
            if (!chosen.Contains(quest))
                chosen.Add(quest);
        }
        return chosen;
    }

    /// <summary>Puts a new quest in a slot, or leaves the slot as it is when no other can be had.</summary>
    protected Quest Replace(int index, Quest? next)
    {
        var old = activeQuests[index];
        if (next is null)
            return old;
        activeQuests[index] = next;
        old.Deactive();
        next.Active();
        next.Register();
        return next;
    }

    protected override void Awake()
    {
        registerQuests = QuestTable.Load(Table);
        SceneSet.Current.ActiveChanged += OnSceneChanged;
    }

    protected override void LateUpdate()
    {
        foreach (var quest in registerQuests)
        {
            if (quest.IsDirty)
                quest.SaveToJson();
        }
    }

    protected override void OnDestroy()
    {
        SceneSet.Current.ActiveChanged -= OnSceneChanged;
        SaveToJson();
    }

    private IEnumerator<Wait> SetUp()
    {
        registerQuests.ForEach(quest => quest.LoadFromJson());
        if (IsPeriodOver())
            StartPeriod();
        yield return Wait.Frame;
        registerQuests.ForEach(quest => quest.LoadFromJson());
        activeQuests.ForEach(quest => quest.UnRegister());
        activeQuests = registerQuests.FindAll(quest => quest.isActivated);
        foreach (var quest in activeQuests.Where(quest => quest.count < quest.rewardThreshold && !quest.isClaimed))
            quest.Register();
        OnSetUp();
        // The icons and pages that looked before the lists were filled look again.
        MessageManager.Send(QovMessageType.OnDataChange);
    }

    protected virtual void OnSetUp() { }

    private void OnSceneChanged(Scene previous, Scene scene)
    {
        if (hasInit && UpdateCaller.IsMap(scene) && IsPeriodOver())
        {
            hasInit = false;
            InitiateQuest();
        }
    }
}
