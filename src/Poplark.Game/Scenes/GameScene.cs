using Poplark.Play;

namespace Poplark.Scenes;

/// <summary>One level of the map.</summary>
public static class GameScene
{
    public static Node Build()
    {
        var session = LevelStage.Build(new StandardGameStrategy());

        // PENDING(GameUI): the HUD, the booster bar and the tutorials; the four states below are empty until their screens land
        // PENDING(BulletSlot): here and in the endless scene, a node with new TrackingCounterLog(() => each slot's (item, clickCounter))
        var loop = StateMachine.Of("GameLoop",
            new Node("PlayState"),
            new Node(GameController.ContinueState),
            new Node("GameLoseState"),
            new Node(GameController.WinState));
        session.GameLoop = loop.Get<StateMachine>();

        return new Node("GameScene").Containing(session.Node, GameUI.Build(session), loop, PanelQueuedManager.Create());
    }
}
