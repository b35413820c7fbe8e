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
        var game = studio.Start().StartAtLevel(40, _ =>
        {
            Prefs.SetInt(EndlessIcon.ENDLESS_TUT_POPUP1, 0);
            // The race's own hint would otherwise queue behind this one, in front of the endless popup.
            Prefs.SetFloat(Liveops.LiveopsRankingExpIconController.TUTORIAL, 1);
        });
        game.CloseOthersUntil(() => game.HintSays(Loc.Get("endless_hint")));
        studio.Snap("endless_hint");
        game.Tap("CallbackTutorial/Anywhere");
        // It waits its turn behind whatever else the arrival queued.
        game.CloseOthersUntil(() => game.Sees("EndlessLevelPopup/PlayEndless"));
        game.Tap("EndlessLevelPopup/Close");
        game.CloseOthersUntil(null);
        studio.Snap("endless_icon");
        game.Tap("EndlessIcon");
        game.WaitFor("EndlessLevelPopup/PlayEndless");
        studio.Snap("endless_popup");

        game.MoveClock(TimeSpan.FromDays(4));
        game.Restart();
        game.WaitForScene(SceneNames.Map);
        game.CloseOthersUntil(() => game.Sees("EndlessEventEndPopup/Ok"));
        studio.Snap("endless_event_end");
    }
}
