using Poplark.Play;

namespace Poplark.Board;

public sealed partial class BubbleController
{
    /// <summary>Seconds after which a turn stops waiting for its shot.</summary>
    public const float ShotTimeout = 7;

    private const float CameraTimeout = 5;
    private const float DefaultEffectDuration = 0.5f;

    private const float SprayInterval = 0.1f;
    private const float SprayFlightTime = 0.75f;
    private const float SprayAftermath = 2.2f;

    /// <summary>Where the left-over balls burst, in world units from the camera.</summary>
    private static readonly Rect SprayArea = new(-0.4f, 0, 0.8f, 0.7f);

    private int verdictHolds;

    /// <summary>Nothing is flying, popping, striking or about to fall, so the board will not change by itself.</summary>
    public bool IsSettled => movingBullets.Count == 0 && hasCheckedIsolate && verdictHolds == 0;

    /// <summary>Waits for the shot just fired to settle, then hands the turn back to the cannon.</summary>
    public void CheckMovingDone() => Run(CoCheckMovingDone());

    /// <summary>Runs steps that may still change the board: the level cannot be lost until they are over.</summary>
    public Routine RunHoldingVerdict(IEnumerator<Wait> steps) => Run(HoldVerdict(steps));

    public void DarkenBackground() => Run(CoChangeBgBrightness());

    /// <summary>Fires the balls left at a win into the sky, for points. Returns the length of the show in seconds.</summary>
    public float ShowBubbleSpamEffect(int ballCount)
    {
        Run(Spray(ballCount));
        return ballCount * SprayInterval + SprayAftermath;
    }

    private IEnumerator<Wait> HoldVerdict(IEnumerator<Wait> steps)
    {
        verdictHolds++;
        yield return Wait.For(steps);
        verdictHolds--;
    }

    private IEnumerator<Wait> CoCheckMovingDone()
    {
        yield return Wait.For(HoldVerdict(AwaitShot()));
        for (var waited = 0f; isMoving && BubblesList.Count > 0 && waited < CameraTimeout; waited += Clock.DeltaTime)
            yield return Wait.Frame;
        CheckToMoveDown();
        ShooterController.Instance.OnMovingDone(0);
    }

    private IEnumerator<Wait> AwaitShot()
    {
        for (var waited = 0f; movingBullets.Count > 0 && waited < ShotTimeout; waited += Clock.DeltaTime)
            yield return Wait.Frame;
        if (movingBullets.Count > 0)
            Log.Warning($"The turn gave up waiting for {movingBullets[0].GetDataType()}.");
        effectDuration = 0;
        movingBullets.Clear();
        MarkBoardDirty();
    }

    private IEnumerator<Wait> CoChangeBgBrightness()
    {
        Session.ChangeBgBrightness(isDark: true);
        yield return Wait.Seconds(DefaultEffectDuration);
        if (effectDuration > 0)
        {
            yield return Wait.Seconds(effectDuration);
            effectDuration = 0;
        }
        Session.ChangeBgBrightness(isDark: false);
    }

    private IEnumerator<Wait> Spray(int ballCount)
    {
        var cannon = ShooterController.Instance;
        cannon.SetLoadedBallsShown(false);
        for (var i = 0; i < ballCount; i++)
        {
            LaunchSprayBall(cannon);
            Session.UpdateCurrentBall(-1);
            cannon.ShowBallCount(ballCount - i);
            GameSfxController.PlayOneOf(GameSfxController.Instance.SfxCompleteBallShots);
            yield return Wait.Seconds(SprayInterval);
        }
        cannon.ShowBallCount(1);
        yield return Wait.Seconds(0.25f);
        cannon.ShowBallCount(0);
    }

    private void LaunchSprayBall(ShooterController cannon)
    {
        var dice = Chance.Decor;
        var ball = SpawnBubbleOfType(BubbleType.Normal, isOnCannonBase: true);
        ball.SetColor(dice.Pick(BubbleVarietyHelper.Colors));
        ball.Node.Position = cannon.Muzzle;
        ball.Node.TweenScale(1.1f, SprayFlightTime);
        var target = cameraGame.Position + SprayArea.Min + SprayArea.Size * new Vector2(dice.Value, dice.Value);
        ball.Node.TweenMove(target, SprayFlightTime).Ease(Ease.OutStrong).OnComplete(() =>
        {
            ball.Kill(exploded: true);
            ShowEffect(BoardEffects.Sparks, target);
            Session.UpdateScore(Session.Game.ScoreRemain, delay: 0);
            SoundController.Play("sfx/bubble_count");
        });
    }
}
