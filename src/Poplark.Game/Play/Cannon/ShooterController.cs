using Poplark.Board;

namespace Poplark.Play;

/// <summary>The cannon: it fires its front ball along the guide line and, once the board has settled, turns and reloads.</summary>
public sealed partial class ShooterController : Singleton<ShooterController>, IPressHandler
{
    /// <summary>Degrees to either side of straight up.</summary>
    public const float MaxAngle = 75;

    private const float SettleDelay = 0.12f;
    private const float LastBallDelay = 1.25f;
    private const float BorderUpdateDelay = 0.1f;
    private const float RefillPollInterval = 1;

    /// <summary>The endless board hides what hangs more than so many rows above its lowest.</summary>
    private const int DisplayedRows = 18;

    private Game stageData = null!;
    private Routine? settling;
    private BubbleType latestShotBubble = BubbleType.Normal;
    private float guideLinerAngleCurrent;

    /// <summary>Raised after each settled turn, once the cannon has turned and reloaded.</summary>
    public event Action? onMovingDone;

    public bool IsReadyToShoot { get => field && !IsHeld; private set; }

    /// <summary>Keeps the cannon from firing, whatever its turns do, while the endless board is rebuilt.</summary>
    public bool IsHeld { get; set; }

    /// <summary>Where shots start, in world units.</summary>
    public Vector2 Muzzle => guideLiner.Node.Position;

    public bool IsGuideLineActive => guideLiner.Node.Active;

    private static BubbleController Board => BubbleController.Instance;

    private static GameController Session => GameController.Instance;

    public void SetUpGame(Game game)
    {
        stageData = game;
        FillSlots();
        partnerController.SetupData(game);
        latestShotBubble = BubbleType.Normal;
        isCurrentSpecialBulletPurchase = false;
        borderTopSpecial.Active = false;
        grannySpine.PlayAnimation("idle", isLoop: true);
        UpdateBallCountText();
    }

    /// <summary>Like <see cref="SetUpGame"/>, with a sign for endless balls in place of their count.</summary>
    public void SetupEndlessGame(Game game)
    {
        textBallCount.Node.Active = false;
        endlessIcon.Active = true;
        SetUpGame(game);
    }

    public void AddCallbackOnMovingDone() => onMovingDone += () =>
    {
        RecolorLostBalls(ballsInCannon.Count, avoidFront: false);
        After(BorderUpdateDelay, UpdateSpecialBorder);
    };

    public void AddCallbackOnMovingDoneEndless()
    {
        AddCallbackOnMovingDone();
        Run(PollRefill());
    }

    public void SetUnlimitedBubble()
    {
        TopUpStock();
        onMovingDone += TopUpStock;
    }

    public void SetupCannon()
    {
        SetGuideLineActive(false);
        RotateGuideLiner(guideLinerAngleCurrent);
        IsReadyToShoot = true;
    }

    /// <param name="angle">Degrees from straight up, positive to the left.</param>
    public void RotateGuideLiner(float angle)
    {
        guideLinerAngleCurrent = Math.Clamp(angle, -MaxAngle, MaxAngle);
        guideLiner.UpdateDirectionGuide(guideLinerAngleCurrent + 90);
    }

    /// <summary>Aims at a world point. One level with the muzzle, or below it, gives the lowest aim on its own side.</summary>
    public void RotateGuideLiner(Vector2 pos) =>
        RotateGuideLiner(pos.Y > Muzzle.Y ? Utility.GetAngleBetweenPos(Muzzle, pos) : MathF.CopySign(MaxAngle, Muzzle.X - pos.X));

    public void SetGuideLineActive(bool active)
    {
        guideLiner.Node.Active = active;
        Board.SetHighLightActive(active && BallCurrent is { MustTargetCell: true });
        if (!active)
            Board.HideHighLightSpecial();
    }

    public void ResetGuideLiner()
    {
        if (BallCurrent != null && stageData.CurrentBallCount > 0)
            RotateGuideLiner(guideLinerAngleCurrent);
    }

    /// <summary>Fires towards a world point, unless the cannon is busy or the aim is one that the ball cannot take.</summary>
    public void Shoot(Vector2 pos)
    {
        if (Board.movingBullets.Count > 0 || !IsReadyToShoot || BallCurrent is not { } ball)
            return;
        RotateGuideLiner(pos);
        if (!guideLiner.CanFire)
            return;

        IsReadyToShoot = false;
        latestShotBubble = ball.GetDataType();
        Session.Combo = -1;
        ShowShot();
        Launch(ball);
        if (latestShotBubble != BubbleType.Normal)
            MessageManager.Send(QovMessageType.OnShootSpecialBullet, (int)latestShotBubble, isCurrentSpecialBulletPurchase);
        MessageManager.Send(QovMessageType.OnBubbleShoot);
        Board.CheckMovingDone();
    }

    /// <summary>The board has settled.</summary>
    public void OnMovingDone(float delay)
    {
        if (!Session.isGameRunning || (delay >= 0.1f && settling is { IsRunning: true }))
            return;
        settling?.Stop();
        settling = Run(Settle(delay));
    }

    /// <summary>Shows the hidden bubbles of the endless board that have come near enough.</summary>
    public void DisplayBubble()
    {
        foreach (var bubble in Board.GetClusterFromFinalRow(DisplayedRows))
            bubble.Node.Active = true;
    }

    /// <summary>A tap on the cannon sends the front ball to the back.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsReadyToShoot || isCurrentSpecialBulletPurchase)
            return;
        SwapBallInCannon();
        SoundController.Play("sfx/swap");
        shooterSpine.PlayAnimationDuplicate("tap", isLoop: false);
        RotateCannon(null, isClockWise: true);
    }

    private void ShowShot()
    {
        var isNormal = latestShotBubble == BubbleType.Normal;
        grannySpine.PlayAnimationDuplicate("shoot", isLoop: false);
        SoundController.Instance.PlaySingle(isNormal ? GameSfxController.Instance.SfxBallShot : GameSfxController.Instance.SfxPowerupShot);
        if (!isNormal)
            Board.DarkenBackground();
        if (latestShotBubble != BubbleType.Heat)
            return;
        heatBeamEffect.Node.LocalRotation = guideLinerAngleCurrent;
        heatBeamEffect.Play();
    }

    private void Launch(BaseBubble ball)
    {
        ballsInCannon.Remove(ball);
        ball.fxBallCannon.Active = false;
        ball.Node.KillTweens();
        ball.Node.SetParent(Board.Foreground);
        (ball.Node.Position, ball.Node.LocalScale) = (Muzzle, Vector2.One);
        Board.movingBullets.Add(ball);
        ball.Move(guideLiner.ContactPoints);
        UpdateBallCountText();
    }

    private IEnumerator<Wait> Settle(float delay)
    {
        yield return Wait.Seconds(delay + SettleDelay);
        if (GetTotalBall() == 0)
            yield return Wait.Seconds(LastBallDelay);

        // The end poll may have ended the level meanwhile, and a continue may even have reloaded the cannon.
        Session.CheckEndGame(out var isEnd);
        if (isEnd || IsReadyToShoot)
            yield break;

        if (latestShotBubble != BubbleType.Normal && isCurrentSpecialBulletPurchase)
        {
            IsReadyToShoot = true;
            EndTurn();
        }
        else
        {
            shooterSpine.PlayAnimationDuplicate("shoot", isLoop: false);
            RotateCannon(Reload, isClockWise: true);
        }
        ResetGuideLiner();
    }

    private void Reload()
    {
        SpawnNewBallAtLastPlace();
        EndTurn();
    }

    private void EndTurn()
    {
        SetLoadedBallsShown(true);
        isCurrentSpecialBulletPurchase = false;
        onMovingDone?.Invoke();
    }

    private void TopUpStock()
    {
        if (stageData.CurrentBallCount <= 2)
            stageData.CurrentBallCount += 100;
    }

    private IEnumerator<Wait> PollRefill()
    {
        while (true)
        {
            yield return Wait.Seconds(RefillPollInterval);
            if (!Session.CheckConditionAndSpawnEndless())
                DisplayBubble();
        }
    }
}
