using Poplark.Play;

namespace Poplark.Scenes;

/// <summary>The endless race: the board sinks towards a line above the cannon, and the player races the rivals by score.</summary>
public static class EndlessGameScene
{
    /// <summary>Canvas units from the top of the screen to the race strip, which sits under the HUD's bar.</summary>
    private const float StripTop = 170;

    public static Node Build()
    {
        var session = LevelStage.Build(new EndlessGameStrategy());
        var camera = session.GameCamera.Node;
        var zone = DangerLine.Zone();
        camera.AddChild(zone);
        var line = camera.AddChild(DangerLine.Build());
        session.SpeedZone = zone.Get<EndlessSpeedAdjust>();
        session.SpeedZone.Warning = line["Rope"];

        var race = EndlessProgressController.Build();
        var burst = new Node("BurstPoint").At(0, -260);
        var property = new EndlessPropertyFactory { EndpointExplode = burst };
        var hud = Canvas.Create("RaceHud", Depth.Hud).With(new EndlessCanvasAdjust()).Containing(
            race.Docked(Anchor.Top, 0, -StripTop),
            burst);
        property.OtherPropTransform = race.FindNode("PlayerBadge");

        var loop = StateMachine.Of("GameLoop", new Node("PlayState"), SaveMeStateEndless.Build(), EndlessGameEndState.Build());
        session.GameLoop = loop.Get<StateMachine>();

        var boosters = BoosterBar.Build();
        boosters.With(new BoosterUIEndless(boosters.FindNode("BoosterBar")!.Get<StateMachine>()));
        // Milestone items fly to their slots; gems and lives to the player's badge.
        foreach (var slot in boosters.FindAllBelow<BulletSlot>())
            property.SetTarget(slot.boostId, slot.Node);

        var ui = GameUI.Build(session, showTarget: false, menu: GameScene.QuitButton());
        // The race strip stands for stars: an endless game has none.
        ui.FindNode("RatingBar")?.Active = false;
        return new Node("EndlessGameScene")
            .With(new GeneralAnimatedFactory()).With(property).With(new LeavesEndlessMode())
            .Containing(session.Node, ui, hud, boosters, TutorialController.Build(), loop, PanelQueuedManager.Create());
    }

    /// <summary>However the scene is left, later lookups read the map's levels again.</summary>
    private sealed class LeavesEndlessMode : Component
    {
        protected override void OnDestroy() => LevelDataController.InstanceOrNull?.IsInEndlessMode = false;
    }
}
