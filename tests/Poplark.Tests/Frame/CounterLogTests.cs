/*
 * Checks the event reported on a win by sending the win message to a TrackingCounterLog and
 * reading what the local network service collected.
 */
using Poplark.Frame;
using Poplark.StandIns;
using Poplark.Tools;
using CollectibleType = Story.Example.CollectibleType;

namespace Poplark.Tests.Frame;

public sealed class CounterLogTests
{
    [Fact]
    public void A_win_reports_the_balls_left_and_the_taps_on_each_booster()
    {
        using var game = new Driver().StartAtLevel(12);
        game.OpenLevel(3);
        game.Show(new Node().With(new TrackingCounterLog(() => [(CollectibleType.Rainbow_Bubble, 3)])));
        MessageManager.Send(QovMessageType.OnWinGame);
        game.Pause();

        var report = App.Service<RoutedNetwork>().Local.TakeEvents().First(item => item.ValueOf("counterType") == "level_action");
        // The reported mainLevel is 11 for a player started at level 12, whichever level is open,
        // and the 3 taps come from the supplied list.
        Assert.Equal(("11", "3"), (report.ValueOf("mainLevel"), report.ValueOf("click_booster_Rainbow_Bubble")));
        Assert.Equal($"{Poplark.Play.ShooterController.Instance.GetTotalBall()}", report.ValueOf("remain_bubble"));
    }
}
