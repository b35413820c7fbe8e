namespace Liveops;

/// <summary>The quests' way in from the map. It opens the panel by itself, at most once an hour, when something can be claimed.</summary>
public sealed class QuestIconController : Component
{
    public const string QUEST_OPEN_TIMESTAMP = "quest_open_timestamp";

    /// <summary>Set once the introduction to quests has been shown.</summary>
    public const string IntroductionKey = "600";

    private const float AutoOpenSeconds = 3600;

    private Node notificationIcon = null!;

    public static bool Unlocked => QuestController.IsQuestUnlocked();

    public static bool ShouldDisplayNotificationIcon() => QuestPanelController.DailyClaimable || QuestPanelController.WeeklyClaimable;

    public static Node Create()
    {
        var icon = new QuestIconController();
        return FeatureIcon.Of("features/quests", "quest_icon", icon.OnClick).Named("QuestIcon").With(icon)
            .Do(node => icon.notificationIcon = node.FindNode("Badge")!)
            .On(QovMessageType.OnDataChange, icon.ShowDot);
    }

    public void OnClick()
    {
        if (Unlocked)
            QuestPanelController.Open();
    }

    protected override void Start()
    {
        QuestController.Instance.InitiateQuest();
        WeeklyQuestController.Instance.InitiateQuest();
        Node.Active = Unlocked;
        // The services fill their lists a frame after they are started.
        NextFrame(() => NextFrame(Arrive));
    }

    private void Arrive()
    {
        ShowDot();
        if (DataController.Instance.Player.CurrentLevel == QuestController.QUEST_UNLOCK_LEVEL && Prefs.GetInt(IntroductionKey) == 0)
        {
            Prefs.SetInt(IntroductionKey, 1);
            PanelQueuedManager.Instance.Spawn(() => QuestUnlockPopup.Create(OnClick), 0);
        }
        else if (Unlocked && ShouldDisplayNotificationIcon() && TimeStamp.Now - Prefs.GetFloat(QUEST_OPEN_TIMESTAMP) > AutoOpenSeconds)
        {
            OnClick();
        }
    }

    private void ShowDot() => notificationIcon.Active = Unlocked && ShouldDisplayNotificationIcon();
}
