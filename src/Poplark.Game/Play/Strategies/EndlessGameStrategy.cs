using Poplark.Board;

namespace Poplark.Play;

/// <summary>The endless race: a recoloured board without a ceiling that keeps being refilled.</summary>
public sealed class EndlessGameStrategy(EndlessControllerDataSO? tuning = null) : BaseGameStrategy
{
    /// <summary>Rows by which the first chunk starts higher than a level would, to leave room above the line.</summary>
    public const int StartRowsUp = 2;

    /// <summary>The sinking's tuning; each game works on a copy.</summary>
    public EndlessControllerDataSO EndlessDataController { get; } = tuning ?? EndlessControllerDataSO.Shipped();

    public override GameplayStrategyType Type => GameplayStrategyType.Endless;

    public override void SetupBubbleController(int levelIndex)
    {
        var level = EndlessDataRandomizerController.Ensure().Recoloured(levelIndex);
        BubbleController.Instance.SetUpLevel(level);
        BubbleController.Instance.SetupEndlessSpawnField();
        BubbleController.Instance.spawnField.LocalY += StartRowsUp * BubbleController.Instance.Geometry.RowPitch;
    }

    public override void SetupShooterController(Game gameData)
    {
        var cannon = ShooterController.Instance;
        cannon.SetupEndlessGame(gameData);
        cannon.AddCallbackOnMovingDoneEndless();
        cannon.SetUnlimitedBubble();
    }
}
