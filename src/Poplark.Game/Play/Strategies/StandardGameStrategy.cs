/*
 * Prepares the cannon for a limited-ball level and, when there is a HUD, fills it from the
 * controller's rating scores and game once the base class has zeroed the score.
 */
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
        if (controller.UI is not { } hud)
            return;
        var stars = controller.ratingScores;
        hud.SetupLevelTitle();
        // Each score becomes a fraction of the last one, so 100, 200 and 400 give 0.25, 0.5 and 1.
        hud.SetUpRatingScores([.. stars.Select(score => (float)score / stars[^1])]);
        hud.UpdateRating(0, 0);
        hud.UpdateTotalTargetCount(controller.Game.TargetBallCount, controller.Game.TargetBallTotalCount);
        hud.UpdateTargetIcon(controller.Game.Mode);
    }
}
