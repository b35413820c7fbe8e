using Poplark.Board;

namespace Poplark.Play;

/// <summary>The endless race: a recoloured board without a ceiling that keeps being refilled.</summary>
public sealed class EndlessGameStrategy : BaseGameStrategy
{
    // PENDING(EndlessControllerDataSO): the property EndlessDataController
    public override GameplayStrategyType Type => GameplayStrategyType.Endless;

    public override void SetupBubbleController(int levelIndex)
    {
        var level = LevelDataController.Instance.GetLevelData(levelIndex);
        // PENDING(EndlessBubbleRandomizer): level.Tiles = ChangeTileDataSet(level.Tiles, levelIndex - 1)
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
