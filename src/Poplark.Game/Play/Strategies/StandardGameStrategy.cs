namespace Poplark.Play;

/// <summary>A level of the map: a ball budget, a goal and three stars.</summary>
public sealed class StandardGameStrategy : BaseGameStrategy
{
    public override GameplayStrategyType Type => GameplayStrategyType.Standard;

    public override void SetupShooterController(Game gameData)
    {
        ShooterController.Instance.SetUpGame(gameData);
        ShooterController.Instance.AddCallbackOnMovingDone();
    }

    public override void SetupUIGameplay(GameController controller)
    {
        base.SetupUIGameplay(controller);
        // PENDING(GameUI): SetupLevelTitle, SetUpRatingScores(controller.ratingScores / the third), UpdateRating(0, 0), UpdateTotalTargetCount, UpdateTargetIcon
    }
}
