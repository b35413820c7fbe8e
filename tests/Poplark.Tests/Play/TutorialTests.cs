using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tests.Play;

public class TutorialTests
{
    [Fact]
    public void A_level_teaches_its_goal_the_armed_boosts_its_move_and_a_new_kind_once()
    {
        using var game = new Driver();
        var board = BoardSketch.Level("R R B B Y Y G G", ". Bomb . . R R");
        game.LoadLevel(2, board, GameBoost.DoublePoint, GameBoost.Gather);
        Assert.Equal(["goal_clear", nameof(ActivedBoosterTutorial), "swap", "kind_bomb"], Taught(game));
        Assert.True(GameUI.Instance.x2BoostEffect.Active);
        Assert.True(ShooterController.Instance.partnerController.gartherBoostEffect.Active);
        Assert.Equal(1, Clock.TimeScale);

        game.LoadLevel(2, board);
        Assert.Equal(["goal_clear", "swap"], Taught(game));
    }

    [Fact]
    public void The_first_level_teaches_nothing_and_takes_shots_at_once()
    {
        using var game = new Driver();
        game.LoadLevel(1, BoardSketch.Level("R R B B Y Y G G"));
        game.WaitUntil(() => GameController.Instance.isGameRunning);
        Assert.Empty(PanelQueuedManager.Instance.Node.Children);
    }

    /// <summary>Closes each teaching popup as it shows, and names them in order.</summary>
    private static List<string> Taught(Driver game)
    {
        var taught = new List<string>();
        game.WaitUntil(() => PanelQueuedManager.Instance.activePanel is not null);
        while (PanelQueuedManager.Instance.activePanel is { } panel)
        {
            if (panel.Find<TutorialPanelController>() is { } tutorial)
            {
                Assert.Equal(0, Clock.TimeScale);
                taught.Add(tutorial.tutorialId);
                game.Tap("TutorialPanelController/Ok");
            }
            else
            {
                taught.Add(panel.Name);
            }
            game.WaitUntil(() => PanelQueuedManager.Instance.activePanel != panel);
            game.Step();
        }
        game.WaitUntil(() => GameController.Instance.isGameRunning);
        return taught;
    }
}
