using Poplark.Board;
using Poplark.Play;
using Story;

namespace Poplark.Tools;

/// <summary>Plays the story as a player would: through its buttons, and through levels won by aiming at matching colours.</summary>
public static class StoryMoves
{
    private const float AimStep = 3, Widest = 72;

    /// <summary>Shoots at the best-matching cell until the level is over.</summary>
    public static void PlayToEnd(this Driver game, int mostShots = 400)
    {
        game.WaitUntil(() => GameController.InstanceOrNull is not null, 20);
        game.WaitForPlay();
        for (int shot = 0; shot < mostShots && GameController.InstanceOrNull is { isGameRunning: true }; shot++)
        {
            game.WaitForTurn();
            if (GameController.InstanceOrNull is not { isGameRunning: true })
                break;
            game.Fire(game.BestAim(shot));
        }
    }

    /// <summary>The aim whose landing cell touches the most bubbles of the colour in the cannon.</summary>
    public static float BestAim(this Driver game, int seed = 0)
    {
        game.App.MakeCurrent();
        var ball = ShooterController.Instance.BallCurrent;
        var color = ball?.GetMainColor() ?? BubbleColor.None;
        var board = BubbleController.Instance;
        float best = ((seed * 37) % 120) - 60, bestScore = -1;
        for (float angle = -Widest; angle <= Widest; angle += AimStep)
        {
            ShooterController.Instance.RotateGuideLiner(angle);
            var cell = board.GetCellDestination();
            int score = board.Matrix.GetNeighbors(cell).Count(bubble => bubble is not null && bubble.IsColor(color));
            if (score > bestScore)
                (best, bestScore) = (angle, score);
        }
        return best;
    }

    /// <summary>On a fresh install: closes the welcome, opens the story and skips its cut-scene, and waits for the first item.</summary>
    public static void OpenFirstStory(this Driver game)
    {
        game.WaitForScene(Poplark.Frame.SceneNames.MapTutorial);
        game.WaitUntil(() => game.CanTap("IntroStory/Close"), 30);
        game.Tap("IntroStory/Close");
        game.Tap("StoryButton");
        // Drawn in a window, the story opens once its pictures are baked, which takes a while on a slow machine.
        game.Tap("StoryIntroBeginGameplay/Stage/Skip", patience: 10);
        game.WaitUntil(game.SeesOfferedItem, 10);
    }

    /// <summary>Taps the offered item's button, the first one the player can see.</summary>
    public static void TapOfferedItem(this Driver game)
    {
        game.App.MakeCurrent();
        var button = game.FindAll("StoryHome/StoryLayer/Stories").SelectMany(stories => stories.Tree())
            .FirstOrDefault(node => node.Name.StartsWith("Button_", StringComparison.Ordinal) && node.Find<InputRepairWithCollider>() is not null && game.CanTap(node))
            ?? throw new DriverException("No item is offered.");
        game.Tap(button);
    }

    /// <summary>An item is offered, and no repair is playing out, so a tap on it would be taken.</summary>
    public static bool SeesOfferedItem(this Driver game) => !BaseRepair.isRepairing && Clock.TimeScale > 0 &&
        game.FindAll("StoryHome/StoryLayer/Stories").SelectMany(stories => stories.Tree())
            .Any(node => node.Name.StartsWith("Button_", StringComparison.Ordinal) && node.Find<InputRepairWithCollider>() is not null && game.CanTap(node));
}
