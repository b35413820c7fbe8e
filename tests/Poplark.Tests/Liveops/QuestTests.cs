/*
 * Tests the daily and weekly quests: progress, claims, skips, chests, the change of day and a
 * damaged quest file. Each test starts on the map at level 8 and waits for the controllers to fill
 * their lists, one daily quest and two weekly ones, before it reads a slot. Some tests then go
 * through the quest panel as a player would, while others set the counts and claim flags
 * themselves and only ask the controller what may be claimed.
 */
using Liveops;
using Poplark.Frame;
using Poplark.Tools;
using Story.Example;

namespace Poplark.Tests.Liveops;

public sealed class QuestTests : IDisposable
{
    private readonly Driver game = new Driver().StartAtLevel(8, _ => Prefs.SetInt(QuestIconController.IntroductionKey, 1));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use and not kept, so that after a restart a test reads the controller of
    /// the running game.
    /// </summary>
    private static QuestController Daily => QuestController.Instance;

    private static WeeklyQuestController Weekly => WeeklyQuestController.Instance;

    [Fact]
    public void Progress_made_in_a_level_survives_the_map_and_a_crash()
    {
        game.WaitUntil(() => Daily.activeQuests.Count == 1 && Weekly.activeQuests.Count == 2);
        var quest = Daily.activeQuests[0];
        // The quest is drawn by the game and need not start at 0, so the test compares with its
        // count beforehand plus three messages.
        int before = quest.count;
        for (int i = 0; i < 3; i++)
            quest.Handle(Counted(quest));
        game.Step();
        // After a crash only what is already on disk comes back, so one step must be enough for
        // the progress to be kept.
        game.Restart(crash: true);
        game.WaitForScene(SceneNames.Map);
        game.WaitUntil(() => Daily.activeQuests.Count == 1);
        Assert.Equal((quest.Name, before + 3), (Daily.activeQuests[0].Name, Daily.activeQuests[0].count));
    }

    [Fact]
    public void A_complete_quest_pays_once_and_the_day_moves_on()
    {
        game.WaitUntil(() => Daily.activeQuests.Count == 1);
        var quest = Daily.activeQuests[0];
        quest.count = quest.rewardThreshold;
        // Lives are left out, and the other rewards are compared through their amounts in the
        // player's collectibles.
        var items = quest.rewards.Where(reward => reward.Item is not (CollectibleType.Life or CollectibleType.Unlimited_Life)).ToList();
        int[] before = [.. items.Select(Held)];
        // Opening the panel claims the complete quest without a tap. The two calls below come on
        // top of that and must not count or pay again.
        QuestPanelController.Open();
        game.WaitUntil(() => DataController.Instance.Player.questClaimed == 1, 5);
        var row = game.Find("QuestPanelController/Quest").Get<QuestElement>();
        row.OnClickClaim();
        row.OnClickClaim();
        game.Wait(1);
        Assert.Equal(1, DataController.Instance.Player.questClaimed);
        Assert.NotSame(quest, Daily.activeQuests[0]);
        // The reward waits its turn behind the panel, and the level popup follows it.
        Assert.False(game.Sees("RewardPanelController"));
        var waiting = Assert.Single(PanelQueuedManager.Instance.Node.Children, node => node.Name == nameof(RewardPanelController));
        // Read from the queue's own record of the waiting node, as the panel itself is not yet on
        // screen.
        Assert.Equal(3, PanelQueuedManager.Instance.GetPanelData(waiting)?.priority);
        // Paid already, so that a game closed before the reward's turn loses nothing; the popup only shows it.
        int[] paid = [.. items.Zip(before, (reward, had) => had + (int)reward.quantity)];
        Assert.Equal(paid, items.Select(Held));
        game.Tap("QuestPanelController/Close");
        game.Tap("RewardPanelController/Claim");
        game.WaitFor("LevelPopup/PlayLevel", 5);
        // Taking the reward in its popup must leave the amounts as they were, or it would be paid
        // twice.
        Assert.Equal(paid, items.Select(Held));
    }

    /// <summary>
    /// An item the player has never held has no entry and counts as 0.
    /// </summary>
    private static int Held(PayoutDefinition reward) =>
        DataController.Instance.Player.collectibles.Find(entry => entry.id == (int)reward.Item)?.amount ?? 0;

    /// <summary>
    /// The index counts from 0 and the second number is quests claimed, so with 3 claimed the step
    /// at index 3, labelled 4, is being worked on: reached and marked. With 2 claimed it is still
    /// pending, and with 4 it is reached but the mark has moved on.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "Reached", true)]
    [InlineData(3, 2, "Pending", false)]
    [InlineData(3, 4, "Reached", false)]
    public void A_days_step_is_reached_once_its_quest_is_the_one_being_worked_on(int index, int claimed, string state, bool marked)
    {
        var point = game.Show(DailyTaskPoint.Create(index));
        point.Get<DailyTaskPoint>().SetupPoint(index, claimed);
        game.Step();
        Assert.Equal((state, marked), (point["States"].Get<Poplark.Engine.StateMachine>().Current?.Name, point["Current"].Active));
        Assert.Equal($"{index + 1}", point[state].FindBelow<Poplark.Engine.Label>()!.Text);
    }

    [Fact]
    public void Once_the_days_chest_is_taken_the_page_says_so_and_plays_no_more()
    {
        game.WaitUntil(() => Daily.activeQuests.Count == 1);
        // Sets up the end of a day: the full number of claims, and a last quest that is complete
        // and claimed with no new one in its place.
        DataController.Instance.Player.questClaimed = Daily.totalQuestPerDay;
        (Daily.activeQuests[0].count, Daily.activeQuests[0].isClaimed) = (Daily.activeQuests[0].rewardThreshold, true);
        QuestPanelController.Open();
        game.Tap("QuestPanelController/Level");
        game.Tap("RewardPanelController/Claim");
        game.WaitUntilGone("RewardPanelController");
        game.Wait(0.5f);
        Assert.True(Daily.IsDailyRewardTaken());
        Assert.False(game.Find("QuestPanelController/Level").Get<Poplark.Engine.Button>().Interactable);
        Assert.True(game.Sees("QuestPanelController/MainText"));
    }

    [Fact]
    public void A_day_reaches_seven_claims_even_after_skips()
    {
        game.WaitUntil(() => Daily.activeQuests.Count == 1);
        // Skipping draws a new quest just as claiming does, so three skips must not use up the
        // quests that seven claims need.
        for (int skips = 0; skips < 3; skips++)
            Daily.RandomNewQuestAtIndex(0);
        for (int claims = 0; claims < 7; claims++)
        {
            var quest = Daily.activeQuests[0];
            Assert.False(quest.isClaimed, $"No quest was left for claim {claims + 1}.");
            quest.isClaimed = true;
            DataController.Instance.Player.questClaimed++;
            // The seventh claim draws no successor, so the chest is asked for while the last quest
            // stands claimed.
            if (claims < 6)
                Daily.RandomNewQuestAtIndex(0);
        }
        Assert.True(Daily.CanClaimDailyReward());
    }

    [Fact]
    public void The_weekly_chest_needs_quests_all_claimed_and_opens_once_a_quest_week()
    {
        game.WaitUntil(() => Weekly.activeQuests.Count == 2);
        var week = Weekly.activeQuests;
        // A test for all claimed is true of an empty list, so having no quests must be refused
        // separately.
        Weekly.activeQuests = [];
        Assert.False(Weekly.CanClaimWeeklyReward());
        Weekly.activeQuests = week;
        Assert.False(Weekly.CanClaimWeeklyReward());
        week.ForEach(quest => quest.isClaimed = true);
        Assert.True(Weekly.CanClaimWeeklyReward());

        // The same claimed quests are refused on the day the chest was taken and accepted seven
        // days later, so it is the stored day that makes the difference.
        Prefs.SetInt(WeeklyQuestController.WEEKLY_QUEST_CLAIM_TIMESTAMP, game.Clock.Now.DayOfYear);
        Assert.False(Weekly.CanClaimWeeklyReward());
        game.MoveClock(TimeSpan.FromDays(7));
        Assert.True(Weekly.CanClaimWeeklyReward());
    }

    [Fact]
    public void A_week_never_claimed_is_not_taken_in_the_first_days_of_January()
    {
        game.WaitUntil(() => Weekly.activeQuests.Count == 2);
        // 3 January is day 3 of the year. If a missing claim day were read as 0, it would seem
        // three days old and the chest already taken this week.
        game.MoveClock(new DateTime(2028, 1, 3, 10, 0, 0) - game.Clock.Now);
        Weekly.activeQuests.ForEach(quest => quest.isClaimed = true);
        Assert.True(Weekly.CanClaimWeeklyReward());
    }

    [Fact]
    public void An_unreadable_quest_file_counts_as_missing()
    {
        game.WaitUntil(() => Daily.activeQuests.Count == 1);
        string file = Path.Combine(game.DataFolder, "GameEvent", "Quests", Daily.activeQuests[0].Name.Replace(' ', '_') + ".quest");
        game.AllowErrors = true;
        // The file is damaged while the game is closed, after any save on the way out, so the next
        // start is sure to meet the torn text.
        game.Restart(whileClosed: () => File.WriteAllText(file, "{ torn"));
        game.WaitForScene(SceneNames.Map);
        game.WaitUntil(() => Daily.activeQuests.Count == 1);
        // The damaged file may be reported as failing to load, but any other error means that it
        // upset something further on.
        Assert.DoesNotContain(game.Log.Errors, line => !line.Contains("Failed to load", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_day_after_midnight_brings_an_easy_quest_and_clears_the_claims()
    {
        game.WaitUntil(() => Daily.activeQuests.Count == 1);
        DataController.Instance.Player.questClaimed = 4;
        // Saved with four claims, so the zero after the restart comes from the new day and not
        // from lost progress.
        DataController.Instance.Save();
        game.Restart(away: TimeSpan.FromDays(1));
        game.WaitForScene(SceneNames.Map);
        game.WaitUntil(() => Daily.activeQuests.Count == 1);
        Assert.Equal((0, 0), (DataController.Instance.Player.questClaimed, Daily.activeQuests[0].Hardness));
    }

    /// <summary>
    /// Builds a message that the given quest will count. A colour quest needs its own colour in the
    /// second place and a bubble quest its type in the first, while the drop quest differs from
    /// both by false in the fourth. Quests without a case here get their message type alone.
    /// </summary>
    private static Message Counted(Quest quest) => quest switch
    {
        BubbleColorQuest colour => new Message(QovMessageType.OnKillBall, [11, colour.bubbleColor, 0, true, Vector3.Zero]),
        BubbleDropQuest => new Message(QovMessageType.OnKillBall, [11, 1, 0, false, Vector3.Zero]),
        BubbleQuest kind => new Message(QovMessageType.OnKillBall, [kind.bubbleType, 1, 0, true, Vector3.Zero]),
        StarCountQuest => new Message(QovMessageType.OnStarGain, [1]),
        _ => new Message(quest.messageType),
    };
}
