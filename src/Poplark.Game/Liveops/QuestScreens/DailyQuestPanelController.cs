/*
 * Builds the daily page and redraws it from the quest service and the player's save. Create makes
 * the component first, then lets the node tree fill its fields. OnEnable starts the countdown and
 * a Refresh, and OnDataChange runs Refresh again. The chest and the level button share one claim,
 * which records the day before the reward panel is spawned.
 */
namespace Liveops;

/// <summary>The daily page: the day's quest, its seven steps, and the chest that the seventh claim opens.</summary>
public sealed class DailyQuestPanelController : Component
{
    /// <summary>
    /// Sets only how many points are drawn. The text of tasks left goes by totalQuestPerDay, so the
    /// two have to agree.
    /// </summary>
    private const int Steps = 7;
    private const float Width = 580;

    private PrizeChest chest = null!;
    private Label countDownText = null!, dailyTaskLeftText = null!;
    private Node countDownParent = null!;
    private readonly List<DailyTaskPoint> rewardPoints = [];
    private Button levelButton = null!;

    private static QuestController Daily => QuestController.Instance;

    private static int Claimed => DataController.Instance.Player.questClaimed;

    public static Node Create()
    {
        var page = new DailyQuestPanelController();
        var points = Stack.Row(12, Enumerable.Range(0, Steps).Select(DailyTaskPoint.Create)).Named("Points");
        var node = Stack.Column(14,
                Stack.Row(18,
                    PrizeChest.Create("rewards/chest_gold", 150, page.OnClickClaimDailyReward).Do(chest => page.chest = chest.Get<PrizeChest>()),
                    Stack.Column(8,
                        Texts.Paragraph("quest_daily_chest", TextStyles.Body, 360).Named("MainText"),
                        Stack.Row(QuestCountdowns.ClockGap,
                            Texts.Snug("quest_new_in", TextStyles.Note),
                            Counters.Time(190).Named("CountDown").Do(time => page.countDownText = time.FindBelow<Label>()!))
                            .Named("CountDownParent").As(out page.countDownParent))),
                points,
                Texts.Line(Phrase.Empty, TextStyles.Strong, Width).Named("TasksLeft").Do(text => page.dailyTaskLeftText = text.Get<Label>()),
                QuestElement.Create(0, isWeeklyQuest: false),
                Buttons.Go("quest_go", page.OnClickLevel, 320).Named("Level").Do(button => page.levelButton = button.Get<Button>()))
            .Named("Daily").With(page)
            .On(QovMessageType.OnDataChange, () => page.Run(page.Refresh()));
        // Kept in child order, because ShowSteps takes a point's place in this list as its step
        // number.
        page.rewardPoints.AddRange(points.Children.Select(point => point.Get<DailyTaskPoint>()));
        return node;
    }

    public void OnClickClaimDailyReward()
    {
        if (!Daily.CanClaimDailyReward())
        {
            chest.Preview(Daily.GetDailyReward());
            return;
        }
        // The day's number in the year, 1 to 366, by the same local clock as the countdown.
        Prefs.SetInt(QuestController.DAILY_QUEST_CLAIM_TIMESTAMP, Clock.Now.DayOfYear);
        RewardPanelController.Spawn(Daily.GetDailyReward(), "quest", () => MessageManager.Send(QovMessageType.OnDataChange));
        Run(Refresh());
    }

    /// <summary>Plays on, or opens the chest once the day's seven quests are claimed.</summary>
    public void OnClickLevel()
    {
        // Refresh words this button by the same test, so its caption and its action change
        // together.
        if (Daily.CanClaimDailyReward())
        {
            OnClickClaimDailyReward();
            return;
        }
        Node.FindAbove<Popup>()?.Dismiss();
        LiveopsLinks.OpenLevelPopup(DataController.Instance.Player.CurrentLevel);
    }

    protected override void OnEnable()
    {
        MessageManager.Send(QovMessageType.OnDataChange, false);
        // Refresh waits a frame before it draws, so without this call the tasks-left line would
        // still be empty in the first one.
        ShowSteps();
        Run(Refresh());
        Run(CountDown());
    }

    private void ShowSteps()
    {
        // With a total of 7 and 3 claimed this says 4 left, and points 0 to 3 show as reached with
        // the mark on point 3. The floor of 0 keeps extra claims from giving a negative count.
        dailyTaskLeftText.Say(Phrase.Of("task_remain_des_2", Math.Max(0, Daily.totalQuestPerDay - Claimed)));
        foreach (var (i, point) in rewardPoints.Index())
            point.SetupPoint(i, Claimed);
    }

    private IEnumerator<Wait> Refresh()
    {
        // By the next frame, changes made after the message in the same frame are in too. Runs may
        // overlap, since each reads the state anew.
        yield return Wait.Frame;
        ShowSteps();
        chest.SetState(Daily.IsDailyRewardTaken(), Daily.CanClaimDailyReward());
        levelButton.Node.FindBelow<Label>()!.Say(Daily.CanClaimDailyReward() ? "reward_popup_btn_1" : "quest_go");
        // The day is done once its chest is taken: nothing is left to play for until the new quests come.
        levelButton.Interactable = !Daily.IsDailyRewardTaken();
        countDownParent.Active = true;
    }

    /// <summary>
    /// At 22:58:30 there are 3690 seconds left, shown as 1 hour, 1 minute and 30 seconds. A tick
    /// within the last second before midnight reads 0, which ends the loop and leaves the closing
    /// text up until OnEnable runs this again.
    /// </summary>
    private IEnumerator<Wait> CountDown()
    {
        // Read from the clock at every tick, so that a slow frame never lets the count fall behind.
        for (int left = QuestCountdowns.SecondsToTomorrow; left > 0; left = QuestCountdowns.SecondsToTomorrow)
        {
            countDownText.Text = QuestCountdowns.Daily(left);
            yield return Wait.Seconds(1);
        }
        countDownText.Text = QuestCountdowns.Daily(0);
    }
}
