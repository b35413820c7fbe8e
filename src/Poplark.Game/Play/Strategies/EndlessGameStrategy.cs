using Poplark.Board;

namespace Poplark.Play;

/// <summary>The endless race: a recoloured board without a ceiling that keeps being refilled.</summary>
public sealed class EndlessGameStrategy(EndlessControllerDataSO? tuning = null) : BaseGameStrategy
{
    /// <summary>The sinking's tuning; each game works on a copy.</summary>
    public EndlessControllerDataSO EndlessDataController { get; } = tuning ?? EndlessControllerDataSO.Shipped();

    public override GameplayStrategyType Type => GameplayStrategyType.Endless;

    public override void SetupBubbleController(int levelIndex)
    {
        var level = EndlessDataRandomizerController.Ensure().Recoloured(levelIndex);
        BubbleController.Instance.SetUpLevel(level);
        BubbleController.Instance.SetupEndlessSpawnField();
    }

    public override void SetupShooterController(Game gameData)
    {
        var cannon = ShooterController.Instance;
        cannon.SetupEndlessGame(gameData);
        cannon.AddCallbackOnMovingDoneEndless();
        cannon.SetUnlimitedBubble();
    }
}
