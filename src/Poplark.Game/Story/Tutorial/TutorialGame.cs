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
        // The ribbon starts where the prize's glow ends and runs as far right as the screen leaves room for.
        var banner = Panels.Ribbon("story_tutorial_level", 460, Tone.Gold).Named("Banner").At(70, 0);
        var picture = new Node("Prize").Sized(130, 130).At(-190, 10).With(new Image());
        var count = new Label(TextStyles.Bright with { Size = 30 }) { Text = "0/1" };
        var counter = new FTUETutorialUI(picture.Get<Image>(), count);
        var goal = new Node("Goal").Pinned(Anchor.Center, 0, -10).Containing(
            Effects.Glow(240, Tone.Gold.Main(), realTime: false).At(-190, 10), banner, picture.Bobbing(),
            new Node("Count").Sized(100, 40).At(-190, -62).With(count)).With(counter).With(new MovesAsideForPlay());
        if (prize is not null)
            counter.UpdateIconImage(prize);
        // The level's own lessons come too: the first shot on the first level, the goal and the swap on the second.
        return new Node("TutorialGameplay").Containing(session.Node, Canvas.Create("TutorialHud", Order + 5).Containing(goal),
            TutorialController.Build());
    }
}
