using Poplark.Board;
using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tools;

internal static class MapShots
{
    [Shot]
    private static void Map(Studio studio)
    {
        var game = studio.Start().StartAtLevel(12);
        studio.Snap("map", settle: 2.5f);
        game.Tap("LevelNode 11");
        studio.Snap("level-popup");
    }

    [Shot]
    private static void Arrival(Studio studio)
    {
        var game = studio.Start().StartAtLevel(20);
        var board = BoardSketch.Level(". . . . R R");
        (board.TotalBalls, board.RatingScores) = (8, [100, 2000, 5000]);
        LevelDataController.Instance.SetLevelData(20, board);
        game.Tap("Hud/Play");
        studio.Snap("level-popup-boosts", settle: 0.6f);
        game.Tap("LevelPopup/PlayLevel");
        game.WaitForScene(SceneNames.Game);
        game.WaitUntil(() => GameController.Instance.isGameRunning);
        ShooterController.Instance.BallCurrent!.SetColor(BubbleColor.Red);
        game.Fire(game.AngleTo(new Cell(0, 6)));
        game.Tap("GameWinState/Continue", 30);
        game.WaitForScene(SceneNames.Map);
        game.Tap("DailyRewardController/Close");
        studio.Snap("map-arrival-stars", settle: 0.5f);
        studio.Snap("map-arrival-walk", settle: 1.2f);
        studio.Snap("map-arrival-chapter", settle: 3.5f);
    }
}
