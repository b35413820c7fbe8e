namespace Poplark.Play;

/// <summary>The first-time level inside the story: an ordinary board, and balls that never run out.</summary>
public sealed class TutorialGameStrategy : BaseGameStrategy
{
    public override GameplayStrategyType Type => GameplayStrategyType.Tutorial;

    public override void SetupShooterController(Game gameData)
    {
        var cannon = ShooterController.Instance;
        cannon.SetupEndlessGame(gameData);
        cannon.AddCallbackOnMovingDone();
        cannon.SetUnlimitedBubble();
    }
}
