namespace Liveops;

/// <summary>The weekly quests: two a week with a random reward each, and a chest once both are claimed.</summary>
public sealed class WeeklyQuestController : QuestService<WeeklyQuestController>
{
    public const string WEEKLY_QUEST_CLAIM_TIMESTAMP = "weekly_quest_claim_timestamp";
    public const string QUEST_TIMESTAMP = "quest_weekly_timestamp";
    public const string REWARD_INDEX = "quest_weekly_reward";
    public const int QuestsAWeek = 2;

    private const int Never = -1;

    /// <summary>What the weekly chest may hold.</summary>
    public PayoutDefinition[] weeklyPayouts =
    [
        new(CollectibleType.Gem, 100),
        new(CollectibleType.Rainbow_Bubble, 2),
    ];

    public override bool Unlocked => IsQuestUnlocked();

    /// <summary>A quest week is the day of the year divided by seven, whatever the weekday.</summary>
    public static int CurrentWeek => Clock.Now.DayOfYear / 7;

    protected override string Table => "weekly_quests";

    public static bool IsQuestUnlocked() => CurrentLevel > 5;

    /// <summary>Every quest of a week that has some is claimed, and the chest has not been opened this week.</summary>
    public bool CanClaimWeeklyReward() => activeQuests.Count > 0 && activeQuests.TrueForAll(quest => quest.isClaimed) && !IsWeeklyRewardTaken();

    public bool IsWeeklyRewardTaken() => Prefs.GetInt(WEEKLY_QUEST_CLAIM_TIMESTAMP, Never) is var day && day != Never && day / 7 == CurrentWeek;

    public PayoutDefinition GetWeeklyReward() => weeklyPayouts[Math.Clamp(Prefs.GetInt(REWARD_INDEX), 0, weeklyPayouts.Length - 1)];

    public Quest RandomNewQuestAtIndex(int index)
    {
        var next = PickFrom(Candidates());
        next?.rewards = [RandomReward()];
        return Replace(index, next);
    }

    protected override bool IsPeriodOver() =>
        registerQuests.Count(quest => quest.isActivated) < QuestsAWeek || Prefs.GetInt(QUEST_TIMESTAMP, Never) != CurrentWeek;

    protected override void StartPeriod()
    {
        Prefs.SetInt(QUEST_TIMESTAMP, CurrentWeek);
        registerQuests.ForEach(quest => quest.Deactive());
        activeQuests.Clear();
        foreach (var quest in Draw(Candidates(), QuestsAWeek))
        {
            quest.rewards = [RandomReward()];
            quest.Active();
        }
        Prefs.SetInt(REWARD_INDEX, Chance.Rules.Range(0, 100) <= 90 ? 1 : 0);
    }

    private static PayoutDefinition RandomReward() => Chance.Rules.Range(0, 100) switch
    {
        >= 71 => new(CollectibleType.Heat_Bubble, 1),
        >= 41 => new(CollectibleType.Gather, 1),
        _ => new(CollectibleType.Gem, 50),
    };

    private List<Quest> Candidates() => registerQuests.FindAll(quest => quest.MeetUnlockRequirement() && !activeQuests.Contains(quest));
}
