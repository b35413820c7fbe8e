/*
 * Builds the quest dialog and swaps its two pages under a pair of tabs. Create wires the tabs, the
 * pages and the data-change message to one controller, and Start then shows the daily page. Both
 * tabs go through Show, which ends in RefreshDots; the same refresh runs when quest data changes.
 * The claimable checks are static, so QuestIconController can read them for its own dot without a
 * panel being open.
 */
namespace Liveops;

/// <summary>The quest panel, with a page for the day and one for the week, and a dot on a tab with something to claim.</summary>
public sealed class QuestPanelController : Popup
{
    private Node dailyPanel = null!, weeklyPanel = null!, dailyNotification = null!, weeklyNotification = null!;
    private Button dailyTab = null!, weeklyTab = null!;

    protected override string OpenClip => "sfx/quests_open";

    protected override string CloseClip => "sfx/quests_close";

    public static bool DailyClaimable => QuestController.Instance.CanClaimQuest() || QuestController.Instance.CanClaimDailyReward();

    public static bool WeeklyClaimable => WeeklyQuestController.Instance.CanClaimQuest() || WeeklyQuestController.Instance.CanClaimWeeklyReward();

    public static Node Create()
    {
        var panel = new QuestPanelController();
        return (Dialog.Titled("quest_title", panel.OnClickClose) with { ContentWidth = 590, Tone = Tone.Teal, Gap = 16 }).Containing(
                Stack.Row(16,
                    Tab("quest_daily", panel.ShowDaily).Named("DailyTab").Do(tab => panel.dailyTab = tab.Get<Button>())
                        .Do(tab => panel.dailyNotification = tab.FindNode("Badge")!),
                    Tab("quest_weekly", panel.ShowWeekly).Named("WeeklyTab").Do(tab => panel.weeklyTab = tab.Get<Button>())
                        .Do(tab => panel.weeklyNotification = tab.FindNode("Badge")!)),
                new Node("Pages").With(new Stack(isRow: false, 0)).Containing(
                    DailyQuestPanelController.Create().As(out panel.dailyPanel),
                    WeeklyQuestPanelController.Create().As(out panel.weeklyPanel).Hidden()))
            .Named(nameof(QuestPanelController)).With(panel)
            .On(QovMessageType.OnDataChange, panel.RefreshDots);
    }

    /// <summary>Opens the panel through the map's queue of popups.</summary>
    public static void Open(int priority = 0)
    {
        // Saved on each opening, by tap or by itself, so the automatic opening in
        // QuestIconController waits until more than 3600 seconds have passed since the latest of
        // either.
        Prefs.SetFloat(QuestIconController.QUEST_OPEN_TIMESTAMP, (float)TimeStamp.Now);
        PanelQueuedManager.Instance.Spawn(Create, priority);
    }

    public void ShowDaily() => Show(daily: true);

    public void ShowWeekly() => Show(daily: false);

    protected override void Start()
    {
        base.Start();
        Show(daily: true);
    }

    private void Show(bool daily)
    {
        // The pages are switched before RefreshDots runs, because the dots are worked out from
        // which page is active in the scene.
        dailyPanel.Active = daily;
        weeklyPanel.Active = !daily;
        dailyTab.SetTone(daily ? Tone.Go : Tone.Stone);
        weeklyTab.SetTone(daily ? Tone.Stone : Tone.Go);
        RefreshDots();
    }

    private void RefreshDots()
    {
        // A dot marks only a page that is out of sight: with a daily claim waiting, it is off on
        // the daily page and comes on when the weekly one is shown.
        dailyNotification.Active = DailyClaimable && !dailyPanel.ActiveInScene;
        weeklyNotification.Active = WeeklyClaimable && !weeklyPanel.ActiveInScene;
    }

    private static Node Tab(Phrase caption, Action onClick) =>
        Buttons.Text(caption, Tone.Stone, onClick, 230, Buttons.SmallHeight).Do(tab => tab.AddChild(Badges.Alert().Hidden()));
}
