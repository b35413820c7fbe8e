using Poplark.Board;
using Poplark.Frame;
using Poplark.Meta;
using Poplark.Play;

namespace Poplark.Tools;

/// <summary>Moves a player makes on the level map, by tapping.</summary>
public static class MapMoves
{
    /// <summary>Plays the map's next level to a win through its popup, on a board that one red shot clears, and
    /// leaves the game back on the map as the arrival begins.</summary>
    /// <param name="beforePlay">Runs while the level popup is open, before Play is tapped.</param>
    public static Driver WinNextLevel(this Driver game, Action? beforePlay = null)
    {
        int level = DataController.Instance.Player.CurrentLevel;
        var board = BoardSketch.Level(". . . . R R");
        (board.TotalBalls, board.RatingScores) = (8, [100, 2000, 5000]);
        LevelDataController.Instance.SetLevelData(level, board);
        game.Tap("Hud/Play");
        game.WaitFor("LevelPopup/PlayLevel");
        beforePlay?.Invoke();
        game.Tap("LevelPopup/PlayLevel");
        game.WaitForScene(SceneNames.Game).WaitForPlay();
        ShooterController.Instance.BallCurrent!.SetColor(BubbleColor.Red);
        game.Fire(game.AngleTo(new Cell(0, 6)));
        game.Tap("GameWinState/Continue", 30);
        return game.WaitForScene(SceneNames.Map);
    }

    /// <summary>Waits until the arrival's animations are over and the map takes taps again.</summary>
    public static Driver WaitForArrival(this Driver game)
    {
        game.WaitUntil(() => !MainUIManager.Instance.IsBlocking, 15);
        return game;
    }
}
