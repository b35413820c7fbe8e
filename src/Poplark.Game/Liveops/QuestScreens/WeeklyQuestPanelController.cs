/*
 * Lays out the weekly chest, its progress and countdown, and two quest rows for slots 0 and 1.
 * Enabling the page announces a data change and starts two coroutines: Refresh, which redraws the
 * chest and the count, and CountDown, which keeps the time text current. Refresh runs again on
 * each data change and after a claim. The quest state itself stays in WeeklyQuestController.
 */
namespace Liveops;

/// <summary>The weekly page: the week's quests, each claimed from its own row, and the chest that both open.</summary>
public sealed class WeeklyQuestPanelController : Component
{
    private PrizeChest chest = null!;
    private Label countDownText = null!, progressText = null!;

    private static WeeklyQuestController Weekly => WeeklyQuestController.Instance;

    public static Node Create()
    {
        var page = new WeeklyQuestPanelController();
        return Stack.Column(14,
                Stack.Row(18,
                    PrizeChest.Create("rewards/chest_royal", 150, page.OnClickClaimWeeklyReward).Do(chest => page.chest = chest.Get<PrizeChest>()),
                    Stack.Column(8,
                        Texts.Paragraph("quest_weekly_chest", TextStyles.Body, 360),
                        Texts.Line(Phrase.Empty, TextStyles.Heading, 360).Named("Progress").Do(text => page.progressText = text.Get<Label>()),
                        Stack.Row(QuestCountdowns.ClockGap,
                            Texts.Snug("quest_weekly_ends", TextStyles.Note),
                            Counters.Time(210).Named("CountDown").Do(time => page.countDownText = time.FindBelow<Label>()!)))),
                QuestElement.Create(0, isWeeklyQuest: true),
                QuestElement.Create(1, isWeeklyQuest: true))
            .Named("Weekly").With(page)
            .On(QovMessageType.OnDataChange, () => page.Run(page.Refresh()));
    }

    public void OnClickClaimWeeklyReward()
    {
        if (!Weekly.CanClaimWeeklyReward())
        {
            chest.Preview([Weekly.GetWeeklyReward()]);
            return;
        }
        // Stored before the reward is spawned, so CanClaimWeeklyReward turns false at once and
        // another tap only previews. The day is compared by sevenths: a claim on day 200 gives
        // week 28, which counts as taken through day 202.
        Prefs.SetInt(WeeklyQuestController.WEEKLY_QUEST_CLAIM_TIMESTAMP, Clock.Now.DayOfYear);
        RewardPanelController.Spawn([Weekly.GetWeeklyReward()], "quest", () => MessageManager.Send(QovMessageType.OnDataChange));
        Run(Refresh());
    }

    protected override void OnEnable()
    {
        MessageManager.Send(QovMessageType.OnDataChange);
        Run(Refresh());
        Run(CountDown());
    }

    private IEnumerator<Wait> Refresh()
    {
        // Waiting a frame lets other work of the current frame change the quests before they are
        // counted.
        yield return Wait.Frame;
        int claimed = Weekly.activeQuests.Count(quest => quest.isClaimed);
        // An empty list gives 0 == 0, so there the first argument rests on the taken flag alone,
        // while CanClaimWeeklyReward refuses an empty list.
        chest.SetState(Weekly.IsWeeklyRewardTaken() && claimed == Weekly.activeQuests.Count, Weekly.CanClaimWeeklyReward());
        progressText.Text = $"{claimed}/{Weekly.activeQuests.Count}";
    }

    private IEnumerator<Wait> CountDown()
    {
        // The minutes are worked out afresh each second rather than counted down, so the text
        // follows the clock.
        for (int left = QuestCountdowns.MinutesToSunday; left > 0; left = QuestCountdowns.MinutesToSunday)
        {
            countDownText.Text = QuestCountdowns.Weekly(left);
            yield return Wait.Seconds(1);
        }
        countDownText.Text = QuestCountdowns.Weekly(0);
    }
}
