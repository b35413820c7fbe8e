using Poplark.Play;
using Poplark.Scenes;

namespace Story;

/// <summary>The level a new player plays inside the story screen, with the item it wins shown above the board.</summary>
public static class TutorialGame
{
    private const int Order = Depth.Screen + 20;

    public static Node Build(Sprite? prize)
    {
        var session = LevelStage.Build(new TutorialGameStrategy(), Order);
        var banner = Panels.Ribbon("story_tutorial_level", 420, Tone.Gold).Named("Banner").At(50, 0);
        var picture = new Node("Prize").Sized(130, 130).At(-190, 10).With(new Image { Sprite = prize });
        var hud = Canvas.Create("TutorialHud", Order + 5).Containing(
            new Node("Goal").Pinned(Anchor.Center, 0, -10).Containing(
                Effects.Glow(240, Tone.Gold.Main(), realTime: false).At(-190, 10), banner, picture.Bobbing()));
        return new Node("TutorialGameplay").Containing(session.Node, hud);
    }
}
