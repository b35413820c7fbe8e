/*
 * Assembles the scene for one map level around the session that LevelStage builds with the
 * standard strategy. The game loop's states are made separately, so Build gives their state
 * machine to the session before the HUD is built from it. QuitButton also serves the endless
 * scene.
 */
using Poplark.Play;

namespace Poplark.Scenes;

/// <summary>One level of the map.</summary>
public static class GameScene
{
    public static Node Build()
    {
        var session = LevelStage.Build(new StandardGameStrategy());

        var loop = StateMachine.Of("GameLoop",
            new Node("PlayState"),
            SaveMeState.Build(),
            GameLoseState.Build(),
            GameWinState.Build());
        session.GameLoop = loop.Get<StateMachine>();

        return new Node("GameScene").Containing(session.Node, GameUI.Build(session, menu: QuitButton()), BoosterBar.Build(), TutorialController.Build(), loop, PanelQueuedManager.Create());
    }

    /// <summary>Under the HUD's gear: the way out of the level.</summary>
    public static Node QuitButton() => SpawnOnClick.On(Buttons.Icon("icons/exit", Tone.Berry, null, 76), QuitPanel.Template).Named("Quit");
}
