/*
 * Follows the win streak event from counted wins to paid stages, and through its end and return.
 * Tests change the streak through WinStreakController or open its popup from the map icon, then
 * read the controller's state back. CountWin only records a win; in these tests it is the opened
 * popup that pays the stage and moves the index on, so they wait until the popup stops running
 * before checking. Restarts, some with time away, show what is kept and when the event's window
 * closes and opens again.
 */
using Liveops;
using Poplark.Frame;
using Poplark.Tools;

namespace Poplark.Tests.Liveops;

public sealed class WinStreakTests : IDisposable
{
    private readonly Driver game = new Driver().StartAtLevel(20, _ =>
    {
        Prefs.SetFloat(WinStreakIcon.FIRST_POPUP, 0);
        Prefs.SetInt(WinStreakIcon.TUT_POPUP, 1);
    });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use, so code after a restart reads the instance that is current then.
    /// </summary>
    private static WinStreakController Streak => WinStreakController.Instance;

    [Fact]
    public void A_streak_past_the_ladders_total_stops_at_the_total_and_ends_the_event()
    {
        // Asking for the wins before a stage one past the last gives the wins of the whole ladder.
        int total = Streak.Config.data.WinsBefore(Streak.Ladder.Count);
        // The setter limits the value, so 50 wins too many read back as exactly the total.
        Streak.WinStreak = total + 50;
        Assert.Equal(total, Streak.WinStreak);
        Streak.PassCompletedStages();
        Assert.Equal((total, Streak.Ladder.Count, true, true), (Streak.WinStreak, Streak.CurrentWinStreakIndex, Streak.ClaimedAllReward, Streak.IsEventEnd));
        game.Step();
        // The state has to be stored by now, since a crash gives no orderly close in which to save
        // it.
        game.Restart(crash: true);
        game.WaitForScene(SceneNames.Map);
        Assert.Equal((total, true), (Streak.WinStreak, Streak.IsEventEnd));
    }

    [Fact]
    public void A_win_on_a_stages_end_is_paid_by_the_ladder_and_a_loss_keeps_what_was_paid()
    {
        game.WaitFor("WinStreakIcon");
        int gems = DataController.Instance.Gem;
        Streak.CountWin();
        Streak.CountWin();
        // Two wins are enough for the first stage, yet the index stays at 0 until the popup has
        // paid it.
        Assert.Equal((0, 1), (Streak.CurrentWinStreakIndex, Streak.WinStreakOffset));
        game.Tap("WinStreakIcon");
        game.Tap("RewardPanelController/Claim", 20);
        // Claiming does not finish the popup's sequence, so the index and gems are read only once
        // it has stopped.
        game.WaitUntil(() => !game.Find("WinStreakPopup").Get<WinStreakPopup>().IsRunning);
        Assert.Equal((1, 2, gems + 10), (Streak.CurrentWinStreakIndex, Streak.WinStreakOffset, DataController.Instance.Gem));

        Streak.ResetAndSaveData();
        Streak.WinStreak = 2;
        // No popup is opened after the reset, yet the index is 1 and the stage on offer is the
        // second, so the paid one is not offered again.
        Assert.Equal(1, Streak.CurrentWinStreakIndex);
        Assert.Same(Streak.Ladder[1], Streak.GetPossibleStageData());
    }

    [Fact]
    public void The_cat_leaps_to_the_stage_passed_and_the_ladder_settles_before_it_can_be_left()
    {
        game.WaitFor("WinStreakIcon");
        Streak.CountWin();
        Streak.CountWin();
        game.Tap("WinStreakIcon");
        var cat = game.WaitFor("WinStreakPopup/Cat").FindBelow<Poplark.Engine.Animator>()!;
        game.WaitUntil(() => cat.Current == "nhay", 5);
        // The cat's shadow must be invisible while the leap clip plays.
        Assert.Equal(0, game.Find("WinStreakPopup/Cat").FindNode("shadow")!.Alpha);
        game.Tap("RewardPanelController/Claim", 20);
        var popup = game.Find("WinStreakPopup").Get<WinStreakPopup>();
        game.WaitUntil(() => !popup.IsRunning);
        var tree = game.Find("WinStreakPopup/Tree");
        var settled = tree.AnchoredPosition;
        // Waiting on after the popup reports that it is done would expose a tree that is still
        // scrolling.
        game.Wait(3);
        Assert.Equal(settled, tree.AnchoredPosition);
        Assert.Equal("idle", cat.Current);
        Assert.Equal(["0", "1"], [game.TextOf("WinStreakPopup/Progress0/Stage"), game.TextOf("WinStreakPopup/Progress1/Stage")]);
    }

    [Fact]
    public void Play_closes_the_ladder_and_the_level_popup_follows_half_a_second_later()
    {
        game.WaitFor("WinStreakIcon");
        game.Tap("WinStreakIcon");
        var popup = game.WaitFor("WinStreakPopup/Play");
        game.WaitUntil(() => !game.Find("WinStreakPopup").Get<WinStreakPopup>().IsRunning);
        game.Tap(popup);
        // Just short of the half second, the level popup must not even be waiting in the queue.
        game.Wait(0.4f);
        Assert.DoesNotContain(PanelQueuedManager.Instance.Node.Children, waiting => waiting.Name == "LevelPopup");
        game.WaitFor("LevelPopup/PlayLevel", 2);
        Assert.False(game.Sees("WinStreakPopup"));
    }

    [Fact]
    public void A_window_that_runs_out_ends_the_event_which_returns_after_a_days_rest()
    {
        game.WaitFor("WinStreakIcon");
        Streak.CountWin();
        // One hour past the event's length in days, so the window has surely run out.
        game.Restart(away: TimeSpan.FromDays(Streak.Config.data.EventTime) + TimeSpan.FromHours(1));
        game.WaitForScene(SceneNames.Map);
        game.WaitFor("StreakTimeOut", 5);
        Assert.True(Streak.IsEventEnd);
        game.Tap("StreakTimeOut/Continue");
        game.WaitUntilGone("WinStreakPopup");
        Assert.False(game.Sees("WinStreakIcon"));

        game.Restart(away: TimeSpan.FromDays(1) + TimeSpan.FromMinutes(5));
        game.WaitForScene(SceneNames.Map);
        game.WaitFor("WinStreakIcon");
        Assert.Equal((false, 0), (Streak.IsEventEnd, Streak.WinStreak));
        // More than the full length less one day must remain, which shows a newly started window
        // and not the rest of the old one.
        Assert.True(Streak.SecondsLeft > TimeSpan.FromDays(Streak.Config.data.EventTime - 1).TotalSeconds);
    }
}
