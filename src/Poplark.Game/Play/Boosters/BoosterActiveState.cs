namespace Poplark.Play;

/// <summary>The bar while a special ball is armed: the ball can still be taken back.</summary>
public sealed class BoosterActiveState : State
{
    public void OnClickCancel()
    {
        if (!Node.ActiveInScene)
            return;
        ShooterController.Instance.CancelSpecialBall();
        Previous();
    }
}
