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

    /// <summary>Waits for the arrival, then taps away every hint and closes every popup that the map opened by itself.</summary>
    public static Driver ClearMap(this Driver game) => game.WaitForArrival().ClearPopups();

    /// <summary>Taps away every hint and closes every popup that has opened by itself, until none comes for two seconds.</summary>
    public static Driver ClearPopups(this Driver game)
    {
        for (int left = 40, quiet = 0; left > 0 && quiet < 4; left--)
        {
            game.Wait(0.5f);
            var open = game.App.Scenes.FindAll<Look.Popup>().Where(popup => popup.Node.ActiveInScene && !popup.IsClosing).ToList();
            quiet = open.Count == 0 && PanelQueuedManager.Instance.activePanel is null ? quiet + 1 : 0;
            foreach (var popup in open)
            {
                if ((popup.Node.FindNode("Anywhere") ?? popup.Node.FindNode("Close") ?? popup.Node.FindNode("Ok")) is { } close && game.CanTap(close))
                {
                    game.TapAt(close.ScreenRect.Center);
                    break;
                }
            }
        }
        return game;
    }

    /// <summary>Closes the hints and popups of other features, as a player would, until the one sought shows or none is left.</summary>
    public static void CloseOthersUntil(this Driver game, Func<bool>? sought)
    {
        for (var patience = 30; patience > 0; patience--)
        {
            game.Wait(1);
            if (sought?.Invoke() == true)
                return;
            if (game.Sees("CallbackTutorial"))
                game.Tap("CallbackTutorial/Anywhere");
            else if (game.CanTap("PanelQueue/Close"))
                game.Tap("PanelQueue/Close");
            else if (sought is null)
                return;
        }
        throw new DriverException("What was sought never showed.");
    }

    public static bool HintSays(this Driver game, string words) =>
        game.Sees("CallbackTutorial") && game.TextOf("CallbackTutorial/Bubble").StartsWith(words, StringComparison.Ordinal);
}
