using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tools;

public static class EndlessShots
{
    [Shot]
    public static void Endless(Studio studio)
    {
        var game = studio.Start().OpenEndless(EndlessMoves.Chunk(24), EndlessMoves.Chunk(24, seed: 2));
        studio.Snap("endless_game");
        GameController.Instance.UpdateScore(1500, 0);
        studio.Snap("endless_race", 1.2f);
        GameController.Instance.EndGame(Poplark.Play.GameState.Lose);
        studio.Snap("endless_continue", 1.5f);
        game.Tap("SaveMeState/Close");
        studio.Snap("endless_end", 6);

        // The picture that sharing draws, as it stands on screen for the moment it is taken.
        var share = game.App.Scenes.Find<ShareScreenShot>()!;
        share.Fill(EndlessProgressController.Instance.PlayerCurrentPosition, GameController.Instance.Game.Score);
        var layout = share.Node["ShareScreen"];
        layout.Active = true;
        studio.Snap("endless_share", 0.1f);
        layout.Active = false;
    }

    [Shot]
    public static void EndlessEvent(Studio studio)
    {
        var game = studio.Start().StartAtLevel(40);
        CloseOthersUntil(game, () => HintSays(game, "The Endless Race"));
        studio.Snap("endless_hint");
        game.Tap("CallbackTutorial/Anywhere");
        game.WaitFor("EndlessLevelPopup/PlayEndless");
        game.Tap("EndlessLevelPopup/Close");
        CloseOthersUntil(game, null);
        studio.Snap("endless_icon");
        game.Tap("EndlessIcon");
        game.WaitFor("EndlessLevelPopup/PlayEndless");
        studio.Snap("endless_popup");

        game.MoveClock(TimeSpan.FromDays(4));
        game.Restart();
        game.WaitForScene(SceneNames.Map);
        CloseOthersUntil(game, () => game.Sees("EndlessEventEndPopup/Ok"));
        studio.Snap("endless_event_end");
    }

    /// <summary>Closes the hints and popups of other features, as a player would, until the one sought shows or none is left.</summary>
    private static void CloseOthersUntil(Driver game, Func<bool>? sought)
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

    private static bool HintSays(Driver game, string words) =>
        game.Sees("CallbackTutorial") && game.TextOf("CallbackTutorial/Bubble").StartsWith(words, StringComparison.Ordinal);
}
