using Poplark.Board;

namespace Poplark.Play;

public enum GameplayStrategyType
{
    Standard = 0,
    Endless = 1,
    Tutorial = 2,
}

/// <summary>How one kind of play sets up the board, the cannon and the HUD. All the rest of a level is the same for each.</summary>
public abstract class BaseGameStrategy
{
    public abstract GameplayStrategyType Type { get; }

    public virtual void SetupBubbleController(int levelIndex)
    {
        BubbleController.Instance.SetUpLevel(LevelDataController.Instance.GetLevelData(levelIndex));
        BubbleController.Instance.SetupSpawnField();
    }

    public abstract void SetupShooterController(Game gameData);

    public virtual void SetupUIGameplay(GameController controller) => controller.UI?.UpdateScore(0, 0, 0);
}
