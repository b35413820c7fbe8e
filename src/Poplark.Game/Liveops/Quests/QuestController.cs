namespace Liveops;

/// <summary>The daily quests: one at a time, seven claims a day, then the daily chest.</summary>
public sealed class QuestController : QuestService<QuestController>
{
    public const string DAILY_QUEST_CLAIM_TIMESTAMP = "daily_quest_claim_timestamp";
    public const string QUEST_TIMESTAMP = "quest_timestamp";
    public const string REWARD_INDEX = "quest_daily_reward";
    public const int QUEST_UNLOCK_LEVEL = 7;

    /// <summary>Starts a new quest day at every set-up, for trying the quests out.</summary>
    public bool resetQuest;
    public int questSlot = 1;
    public int totalQuestPerDay = 7;
    public PayoutsGroupWrapper wrapper = new();

    public override bool Unlocked => IsQuestUnlocked();

    protected override string Table => "daily_quests";

    private static QuestTrackingDataSO Tracking => DataController.Instance.QuestTrackingDataSO;

    private static PlayerData Player => DataController.Instance.Player;

    public static bool IsQuestUnlocked() => CurrentLevel >= QUEST_UNLOCK_LEVEL;

    public bool CanClaimDailyReward() =>
        Player.questClaimed == totalQuestPerDay && Prefs.GetInt(DAILY_QUEST_CLAIM_TIMESTAMP, -1) != Today;

    /// <summary>The chest has been opened today.</summary>
    public bool IsDailyRewardTaken() =>
        Player.questClaimed == totalQuestPerDay && Prefs.GetInt(DAILY_QUEST_CLAIM_TIMESTAMP, -1) == Today;

    /// <summary>The chest's group of today; the first group stands in for one that the table lacks.</summary>
    public PayoutDefinition[] GetDailyReward()
    {
        var group = wrapper.payouts.GetValueOrDefault($"{Prefs.GetInt(REWARD_INDEX)}") ?? wrapper.payouts.Values.FirstOrDefault() ?? [];
        return [.. group.Select(Helper.ConvertToPayoutDefinition)];
    }

    public Quest RandomNewQuestAtIndex(int index) => Replace(index, PickFrom(Candidates()));

    public Quest? GetQuestById(int id) => registerQuests.Find(quest => quest.id == id);

    protected override void Awake()
    {
        base.Awake();
        wrapper = LiveopsUtils.Shipped<PayoutsGroupWrapper>("daily_payout") ?? new PayoutsGroupWrapper();
    }

    protected override bool IsPeriodOver() =>
        resetQuest || registerQuests.Count(quest => quest.isActivated) < questSlot
        || TimeStamp.Now - Prefs.GetFloat(QUEST_TIMESTAMP) > TimeSpan.SecondsPerDay;

    protected override void StartPeriod()
    {
        Player.questClaimed = 0;
        DataController.Instance.Save();
        Tracking.ResetData();
        Tracking.SaveQuestLog();
        Prefs.SetFloat(QUEST_TIMESTAMP, (float)KVX.Utils.ConvertToUnixTime(Clock.Now.Date));
        registerQuests.ForEach(quest => quest.Deactive());
        activeQuests.Clear();
        Draw(Candidates(), questSlot).ForEach(quest => quest.Active());
        int roll = Chance.Rules.Range(0, 100);
        Prefs.SetInt(REWARD_INDEX, roll >= 71 ? 0 : roll >= 41 ? 1 : 2);
    }

    protected override void OnSetUp() => KVX.KVXCore.Instance.Init();

    /// <summary>
    /// The quests of the difficulty that the day's budget points at, easy first. Once it is spent, as it is by skips,
    /// the unshown quests of any difficulty stand in, hardest first, so that a day can always reach its seven claims.
    /// </summary>
    private List<Quest> Candidates()
    {
        var found = Tracking.easyQuest > 0 ? Spend(0, ref Tracking.easyQuest)
            : Tracking.mediumQuest > 0 ? Spend(1, ref Tracking.mediumQuest)
            : Spend(2, ref Tracking.hardQuest);
        for (int hardness = 2; found.Count == 0 && hardness >= 0; hardness--)
            found = Unshown(hardness);
        return found;
    }

    private List<Quest> Spend(int hardness, ref int budget)
    {
        if (budget <= 0)
            return [];
        var found = Unshown(hardness);
        if (found.Count > 0)
        {
            budget--;
            Tracking.SaveQuestLog();
        }
        return found;
    }

    private List<Quest> Unshown(int hardness) => registerQuests.FindAll(quest =>
        quest.Hardness == hardness && quest.MeetUnlockRequirement() && !activeQuests.Contains(quest) && !Tracking.IsQuestHasLog(quest.Number));
}
