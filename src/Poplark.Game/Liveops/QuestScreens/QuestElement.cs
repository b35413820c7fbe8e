using KVX;

namespace Liveops;

/// <summary>
/// One quest on a quest page. A daily row claims its quest as soon as its bar has shown it complete and then brings
/// the day's next one; a weekly row is claimed with its button. Either can be skipped for an ad.
/// </summary>
public sealed partial class QuestElement : Component
{
    public const string adsName = Placements.SkipQuest;
    private const float FillStep = 0.01f;
    private const int RewardPriority = 3;

    public bool isWeeklyQuest;
    public bool hasProgressAnim = true;

    /// <summary>The quest's place among its service's active quests.</summary>
    private readonly int index;
    private bool claiming;

    private QuestElement(int index, bool isWeeklyQuest) => (this.index, this.isWeeklyQuest) = (index, isWeeklyQuest);

    /// <summary>What the row shows, or null when its service has none there.</summary>
    public Quest? Shown => Quests.ElementAtOrDefault(isWeeklyQuest ? index : 0);

    private List<Quest> Quests => isWeeklyQuest ? WeeklyQuestController.Instance.activeQuests : QuestController.Instance.activeQuests;

    private static PlayerData Player => DataController.Instance.Player;

    private static QuestController Daily => QuestController.Instance;

    private static bool DayIsDone => Player.questClaimed >= Daily.totalQuestPerDay;

    public void InitQuestElement()
    {
        StopRoutines();
        claiming = false;
        if (Shown is not { } quest)
        {
            ShowNone();
            return;
        }
        ShowQuest(quest);
        var log = DataController.Instance.QuestTrackingDataSO;
        if (!isWeeklyQuest && !log.IsQuestHasLog(quest.Number))
        {
            APIController.Instance.TaskQuestLog(quest.Number, TaskQuestStatus.start);
            log.questHasTracked.Add(quest.Number);
            log.SaveQuestLog();
        }
        Run(ShowProgress(quest));
    }

    /// <summary>Pays the quest once, however often it is asked.</summary>
    public void OnClickClaim()
    {
        var quest = Quests.ElementAtOrDefault(index);
        if (claiming || quest is null || quest.isClaimed || !quest.IsCompleted())
            return;
        claiming = true;
        if (DataController.Instance.QuestTrackingDataSO.IsQuestHasLog(quest.Number) || isWeeklyQuest)
            APIController.Instance.TaskQuestLog(quest.Number, TaskQuestStatus.done);
        quest.isClaimed = true;
        quest.UnRegister();
        quest.SaveToJson();
        bool more = false;
        if (!isWeeklyQuest)
        {
            Player.questClaimed++;
            DataController.Instance.Save();
            more = Player.questClaimed < Daily.totalQuestPerDay;
            if (more)
                RenewQuest();
        }
        // Paid with the claim, so that a game closed before the reward's turn loses nothing. The popup takes its turn in
        // the queue and shows once the quest panel in front of it has closed.
        Rewards.Grant(quest.rewards, "quest");
        PanelQueuedManager.Instance.Push(RewardPanelController.CreateGranted(quest.rewards, "quest", () => OnRewardClosed(more)), RewardPriority);
        // A daily quest that made way for the next has been reset, so only one that stays is shown as claimed.
        if (!more)
            ShowQuest(quest);
        MessageManager.Send(QovMessageType.OnDataChange);
    }

    public void RenewQuest()
    {
        if (isWeeklyQuest)
            WeeklyQuestController.Instance.RandomNewQuestAtIndex(index);
        else
            Daily.RandomNewQuestAtIndex(index);
    }

    /// <summary>Brings another quest for a watched ad. The row shows it at once.</summary>
    public void OnClickAdsSkip() => AdsController.Instance.WatchFor(adsName, () => NextFrame(() =>
    {
        RenewQuest();
        InitQuestElement();
        MessageManager.Send(QovMessageType.OnDataChange);
    }));

    protected override void Start() => NextFrame(InitQuestElement);

    private void OnRewardClosed(bool more)
    {
        // The row has usually gone with its panel by now; what follows the reward does not need it.
        if ((isWeeklyQuest || more) && this.IsAlive())
            InitQuestElement();
        if (isWeeklyQuest)
            return;
        if (!more)
            MessageManager.Send(QovMessageType.OnDailyMissionCompleted);
        LiveopsLinks.OpenLevelPopup(Player.CurrentLevel);
    }

    private IEnumerator<Wait> ShowProgress(Quest quest)
    {
        float target = Math.Min(1, quest.count / (float)quest.rewardThreshold);
        progress.Get<Slider>().Value = hasProgressAnim && !DayIsDone ? 0 : target;
        for (var bar = progress.Get<Slider>(); bar.Value < target; bar.Value += FillStep)
            yield return Wait.Seconds(FillStep);
        if (quest.isClaimed)
            Node.Alpha = 0.95f;
        else if (quest.IsCompleted() && !isWeeklyQuest)
            OnClickClaim();
    }
}
