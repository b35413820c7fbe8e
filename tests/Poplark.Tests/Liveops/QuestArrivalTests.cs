/*
 * Wins a level and watches what opens on the map afterwards. The setup marks the race tutorial,
 * both wheels and the daily gift as done, which leaves the quests as the thing that can lead on to
 * the level popup. The two tests differ in whether a quest is complete at the win, and both leave
 * the tapping to LevelPopupFollows.
 */
using Liveops;
using Poplark.Frame;
using Poplark.Tools;

namespace Poplark.Tests.Liveops;

/// <summary>Once quests are open, a won level leads to the next level's popup only by way of a quest to claim.</summary>
public sealed class QuestArrivalTests : IDisposable
{
    private const int Level = 30;

    private readonly Driver game = new Driver().StartAtLevel(Level, _ =>
    {
        Prefs.SetInt(QuestIconController.IntroductionKey, 1);
        Prefs.SetFloat(LiveopsRankingExpIconController.TUTORIAL, 1);
        Prefs.SetFloat(LuckyWheelController.LUCKY_SPIN_TIMESTAMP, (float)TimeStamp.Now);
        Prefs.SetFloat(GoldenWheel.GOLDEN_SPIN_TIMESTAMP, (float)TimeStamp.Now);
        Prefs.SetInt(DailyRewardController.DAILY_REWARD_TIMESTAMP, Clock.Now.DayOfYear);
    });

    public void Dispose() => game.Dispose();

    private static QuestController Daily => QuestController.Instance;

    [Fact]
    public void A_quest_finished_by_the_win_is_claimed_and_then_the_level_popup_opens_once()
    {
        game.ClearMap();
        // Quests are not there at once after the start, and slot 0 may be read only when one is.
        game.WaitUntil(() => Daily.activeQuests.Count == 1);
        var quest = Daily.activeQuests[0];
        quest.count = quest.rewardThreshold;
        // A last opening at 0 lies far in the past, so the quest panel is due again on arrival.
        Prefs.SetFloat(QuestIconController.QUEST_OPEN_TIMESTAMP, 0);

        game.WinNextLevel().WaitForArrival();
        Assert.True(LevelPopupFollows());
        // The helper taps no quest's claim button, so a new quest in the slot and one counted
        // claim show that the panel claims by itself.
        Assert.NotSame(quest, Daily.activeQuests[0]);
        Assert.Equal(1, DataController.Instance.Player.questClaimed);
        game.Tap("LevelPopup/Close");
        Assert.False(LevelPopupFollows(), "A second level popup followed the first.");
    }

    [Fact]
    public void A_win_that_finishes_no_quest_opens_no_level_popup_on_the_way_back()
    {
        game.ClearMap();
        game.WinNextLevel().WaitForArrival();
        Assert.False(LevelPopupFollows());
    }

    /// <summary>Plays along with whatever opens by itself, as a player would, and tells whether the level popup shows.</summary>
    private bool LevelPopupFollows()
    {
        // Thirty rounds of half a second give the popup about 15 seconds. It is looked for before
        // anything is tapped, so the helper cannot close it unseen.
        for (int patience = 30; patience > 0; patience--)
        {
            game.Wait(0.5f);
            if (game.Sees("LevelPopup"))
                return true;
            // Rewards come first, then tutorials. Other panels are closed, except a quest panel
            // that still has a quest to claim, since closing it would cut the claim short.
            if (game.Sees("RewardPanelController/Claim"))
                game.Tap("RewardPanelController/Claim");
            else if (game.Sees("CallbackTutorial"))
                game.Tap("CallbackTutorial/Anywhere");
            else if (!(game.Sees("QuestPanelController") && Daily.CanClaimQuest()) && game.CanTap("PanelQueue/Close"))
                game.Tap("PanelQueue/Close");
        }
        return false;
    }
}
