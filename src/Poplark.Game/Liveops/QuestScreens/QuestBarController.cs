namespace Liveops;

/// <summary>The day's quest at a glance on the map; a tap, or the day's last claim, opens the quest panel.</summary>
/// <remarks>As wide as the icons of the map's left column, where it stands, so that it keeps off the road.</remarks>
public sealed class QuestBarController : Component
{
    private const float Width = FeatureIcon.Width, Height = 112, BadgeSize = 76, BarHeight = 32;

    public bool isQuestUnlocked;
    private Node notificationIcon = null!, bar = null!;
    private Image icon = null!;

    public static bool ShouldDisplayNotificationIcon() =>
        !QuestController.Instance.CanClaimQuest() && QuestController.Instance.CanClaimDailyReward();

    public static Node Create()
    {
        var quest = new QuestBarController();
        var node = Buttons.Of(Picture.Space(Width, Height).Containing(
                    Picture.Of("kit/panels#badge", BadgeSize).Pinned(Anchor.Top, 0, -BadgeSize / 2)
                        .Containing(new Node("Icon").Sized(56, 56).Do(node => quest.icon = node.Add<Image>())),
                    Bars.Progress(Width + 4, BarHeight).Named("Progress").Pinned(Anchor.Bottom, 0, BarHeight / 2).As(out quest.bar),
                    Badges.Alert().At(-14, -18).Hidden().As(out quest.notificationIcon)),
                quest.OnClick)
            .Named("QuestBar").With(quest)
            .On(QovMessageType.OnDailyMissionCompleted, quest.OnClick)
            .On(QovMessageType.OnDataChange, quest.Show);
        // The bar is as narrow as an icon: its count, a countdown or "chest ready", runs its whole length, a size smaller
        // if need be, as an icon's caption does.
        var label = quest.bar.FindBelow<Label>()!;
        label.Node.Size = new Vector2(Width - 8, label.Node.Size.Y);
        label.Style = label.Style with { LeastSize = 16 };
        return node;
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
