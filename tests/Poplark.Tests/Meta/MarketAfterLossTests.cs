/*
 * Loses level 40 on purpose, retries it from the lose screen and checks that the map then holds
 * one market panel and one popup for the same level.
 */
using Poplark.Board;
using Poplark.Frame;
using Poplark.Meta;

namespace Poplark.Tests.Meta;

public sealed class MarketAfterLossTests
{
    [Fact]
    public void A_lost_level_from_level_32_opens_the_market_and_the_retried_level_once_back_on_the_map()
    {
        using var game = new Driver().StartAtLevel(40).ClearMap();
        var board = BoardSketch.Level("P . . . R R Y Y B B G");
        // A single ball makes the level run out within the two shots below.
        board.TotalBalls = 1;
        game.OpenLevel(40, board);
        game.Shoot(game.AngleTo(new Cell(1, 0)));
        game.Shoot(game.AngleTo(new Cell(1, 9)));
        // The offer to carry on has to be turned down twice before the lose screen comes.
        game.Tap("SaveMeState/Close", 20);
        game.Tap("SaveMeState/Close", 20);
        game.WaitFor("GameLoseState/Retry", 20);
        // The screen takes no tap until it has appeared.
        game.Wait(2);
        game.Tap("GameLoseState/Retry");
        game.WaitForScene(SceneNames.Map);

        game.WaitForArrival();

        // Both wait their turn in the queue, behind whatever else the day brings.
        Assert.Single(game.App.Scenes.FindAll<MarketPanelController>(includeInactive: true));
        // This flag is static and would outlast the change of scene, so it must have been cleared
        // by the arrival.
        Assert.False(MarketIcon.isGameLose);
        Assert.Equal(40, Assert.Single(game.App.Scenes.FindAll<LevelPopup>(includeInactive: true)).Level);
    }
}
