/*
 * Wins one real level and checks that the race, the win streak and the weekly win quest each went
 * up by one, then that a crash loses none of it. The quest must be active before the level is
 * played, so the test puts it in place first if it was not among the two chosen.
 */
using Liveops;
using Poplark.Frame;
using Poplark.Tools;
using DataManager = Story.Example.DataManager;

namespace Poplark.Tests.Liveops;

public sealed class WonLevelTests : IDisposable
{
    private readonly Driver game = new Driver().StartAtLevel(40, _ =>
    {
        Prefs.SetFloat(LiveopsRankingExpIconController.TUTORIAL, 1);
        Prefs.SetFloat(WinStreakIcon.FIRST_POPUP, 0);
    });

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_won_level_counts_for_the_race_the_streak_and_the_quests_and_it_all_outlives_a_crash()
    {
        game.ClearMap();
        var weekly = WeeklyQuestController.Instance;
        game.WaitUntil(() => weekly.activeQuests.Count == 2);
        var wins = weekly.registerQuests.Find(quest => quest.messageType == QovMessageType.OnWinGame)!;
        if (!weekly.activeQuests.Contains(wins))
        {
            // Frees the first slot before the win quest takes it, which keeps the number of active
            // quests at two.
            weekly.activeQuests[0].Deactive();
            (weekly.activeQuests[0] = wins).Active();
            wins.Register();
        }
        // The quest may already have progress, so later checks are relative to this count.
        int before = wins.count;

        game.WinNextLevel();
        game.ClearMap();
        var race = LiveopsRankingExpController.Instance;
        Assert.Equal((1, 1, before + 1, 0), (race.Board.point, WinStreakController.Instance.WinStreak, wins.count, DataManager.Instance.CandyWinAmount));

        game.Restart(crash: true);
        game.WaitForScene(SceneNames.Map);
        game.WaitUntil(() => weekly.activeQuests.Count == 2);
        var again = weekly.activeQuests.Find(quest => quest.Name == wins.Name);
        // A quest that is missing after the restart reads as -1, so the comparison fails with all
        // three values shown.
        Assert.Equal((1, 1, before + 1), (race.Board.point, WinStreakController.Instance.WinStreak, again?.count ?? -1));
    }
}
