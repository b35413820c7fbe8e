namespace Liveops;

/// <summary>The day's quest at a glance on the map; a tap, or the day's last claim, opens the quest panel.</summary>
public sealed class QuestBarController : Component
{
    public const float Width = 250, Height = 74;

    public bool isQuestUnlocked;
    private Node notificationIcon = null!, bar = null!;
    private Image icon = null!;

    public static bool ShouldDisplayNotificationIcon() =>
        !QuestController.Instance.CanClaimQuest() && QuestController.Instance.CanClaimDailyReward();

    public static Node Create()
    {
        var quest = new QuestBarController();
        return Buttons.Of(Panels.Pill(Width, Height).Containing(
                    Picture.Of("kit/panels#badge", 70).Pinned(Anchor.Left, 6, 0).Containing(new Node("Icon").Sized(52, 52).Do(node => quest.icon = node.Add<Image>())),
                    Bars.Progress(Width - 96, 32).Named("Progress").At(34, 0).As(out quest.bar),
                    Badges.Alert().Hidden().As(out quest.notificationIcon)),
                quest.OnClick)
            .Named("QuestBar").With(quest)
            .On(QovMessageType.OnDailyMissionCompleted, quest.OnClick)
            .On(QovMessageType.OnDataChange, quest.Show);
    }

    public void OnClick()
    {
        if (isQuestUnlocked)
            QuestPanelController.Open();
    }

    protected override void Awake()
    {
        isQuestUnlocked = QuestController.IsQuestUnlocked();
        QuestController.Instance.InitiateQuest();
    }

    protected override void OnEnable()
    {
        Node.Active = isQuestUnlocked;
        NextFrame(() => NextFrame(Show));
    }

    private void Show()
    {
        notificationIcon.Active = isQuestUnlocked && ShouldDisplayNotificationIcon();
        var label = bar.FindBelow<Label>()!;
        if (QuestController.Instance.activeQuests is [var quest, ..] && !QuestController.Instance.IsDailyRewardTaken())
        {
            icon.Show(QuestArt.Icon(quest));
            bar.Get<Slider>().Value = Math.Min(1, quest.count / (float)quest.rewardThreshold);
            // A quest done in a level waits, full, to be claimed; more than its goal would only look wrong on the map.
            label.Text = ShouldDisplayNotificationIcon() ? Loc.Get("quest_bar_done") : $"{Math.Min(quest.count, quest.rewardThreshold)}/{quest.rewardThreshold}";
        }
        else
        {
            icon.Show("rewards/chest_gold");
            bar.Get<Slider>().Value = 1;
            label.Text = QuestCountdowns.Daily(QuestCountdowns.SecondsToTomorrow);
        }
    }
}
