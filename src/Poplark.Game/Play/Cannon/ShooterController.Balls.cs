using Poplark.Board;
using static Poplark.Board.BubbleColor;

namespace Poplark.Play;

public sealed partial class ShooterController
{
    /// <summary>In canvas units.</summary>
    private const float RingRadius = 72;
    private const float TurnTime = 0.3f;
    private const float ShrinkPerSlot = 0.15f;

    /// <summary>The colours of the first balls in the levels that teach something.</summary>
    private static readonly Dictionary<int, BubbleColor[]> BubblePatterns = new()
    {
        [1] = [Red, Blue, Yellow],
        [2] = [Blue, Yellow, Red, Green],
        [3] = [Green, Purple, Yellow, Blue],
        [8] = [Red, Blue, Yellow, Green],
        [10] = [Blue, Red, Green, Yellow],
    };

    private readonly List<BaseBubble> ballsInCannon = [];
    private int numCannonBalls;
    private int totalSpawnedBall;

    /// <summary>The front ball is a booster from a slot, put before the loaded balls, which are hidden.</summary>
    private bool isCurrentSpecialBulletPurchase;

    /// <summary>The ball that is fired next.</summary>
    public BaseBubble? BallCurrent => ballsInCannon.Count > 0 ? ballsInCannon[0] : null;

    /// <summary>The loaded balls, front first.</summary>
    public IReadOnlyList<BaseBubble> BallsInCannon => ballsInCannon;

    /// <summary>The loaded balls and the stock.</summary>
    public int GetTotalBall() => ballsInCannon.Count + Math.Max(0, stageData.CurrentBallCount);

    public void SwapBallInCannon()
    {
        if (ballsInCannon.Count < 2)
            return;
        ballsInCannon.Add(ballsInCannon[0]);
        ballsInCannon.RemoveAt(0);
    }

    /// <summary>Carries each loaded ball round the ring to its slot. The callback runs only if the level still does.</summary>
    public void RotateCannon(Action? onCompleted, bool isClockWise) => Turn(onCompleted, isClockWise, firstSlot: 0);

    public bool CanBuySpecialBubble() => BallCurrent != null;

    /// <summary>Arms a booster in front of the loaded balls.</summary>
    public void SpawnSpecialBall(BubbleType bulletType)
    {
        CancelSpecialBall();
        isCurrentSpecialBulletPurchase = true;
        SetLoadedBallsShown(false);
        Load(bulletType, slot: 0);
        UpdateSpecialBorder();
    }

    public void CancelSpecialBall()
    {
        if (!isCurrentSpecialBulletPurchase || BallCurrent is not { Node.Active: true } booster)
            return;
        Unload(booster);
        isCurrentSpecialBulletPurchase = false;
        SetLoadedBallsShown(true);
        UpdateSpecialBorder();
    }

    /// <summary>Puts a free ball in front. A full cannon loses its front ball to it; otherwise the others make way.</summary>
    public void SpawnPartnerBall(BubbleType bulletType)
    {
        isCurrentSpecialBulletPurchase = false;
        if (ballsInCannon.Count < numCannonBalls)
        {
            Turn(() => Load(bulletType, slot: 0), isClockWise: true, firstSlot: 1);
            return;
        }
        Unload(ballsInCannon[0]);
        Load(bulletType, slot: 0);
    }

    public void SetLoadedBallsShown(bool shown)
    {
        foreach (var ball in ballsInCannon)
            ball.Node.Active = shown;
    }

    private float SlotAngle(int slot) => 90 + 360f * slot / numCannonBalls;

    private static float SlotScale(int slot) => 1 - ShrinkPerSlot * slot;

    private void FillSlots()
    {
        UnloadAll();
        numCannonBalls = stageData.StoreBallCount;
        for (var slot = 0; slot < numCannonBalls; slot++)
            LoadFromStock();
    }

    private void SpawnNewBallAtLastPlace()
    {
        if (stageData.CurrentBallCount <= 0 || ballsInCannon.Count >= numCannonBalls)
            return;
        LoadFromStock();
        if (Board.HasColorBubble())
            RecolorLostBalls(ballsInCannon.Count - 1, avoidFront: true);
    }

    private void LoadFromStock()
    {
        var pattern = Session.IsEndlessGameplay() ? null : BubblePatterns.GetValueOrDefault(stageData.Stage);
        var color = totalSpawnedBall < pattern?.Length ? pattern[totalSpawnedBall] : Board.GetRandomColorOnStage(FrontColor());
        Load(BubbleType.Normal, ballsInCannon.Count).SetColor(color);
        stageData.CurrentBallCount--;
        totalSpawnedBall++;
    }

    private BaseBubble Load(BubbleType type, int slot)
    {
        var ball = Board.SpawnBubbleOfType(type, isOnCannonBase: true);
        ball.SetSolid(false);
        ball.fxBallCannon.Active = true;
        ball.Node.At(Maths.Direction(SlotAngle(slot)) * RingRadius).Scaled(0.3f).TweenScale(SlotScale(slot), 0.2f).Ease(Ease.OutBack);
        ballsInCannon.Insert(slot, ball);
        return ball;
    }

    private void Unload(BaseBubble ball)
    {
        ballsInCannon.Remove(ball);
        ball.RecycleSelf();
    }

    private void UnloadAll()
    {
        while (BallCurrent is { } ball)
            Unload(ball);
    }

    private BubbleColor FrontColor() => BallCurrent?.GetColor() ?? None;

    /// <summary>Gives a colour from the board to those of the first plain balls whose own has left it.</summary>
    private void RecolorLostBalls(int count, bool avoidFront)
    {
        foreach (var ball in ballsInCannon.Take(count))
        {
            if (ball.GetDataType() == BubbleType.Normal && !Board.HasColor(ball.GetColor()))
                ball.SetColor(Board.GetRandomColorOnStage(avoidFront && ball != BallCurrent ? FrontColor() : None));
        }
    }

    private void Turn(Action? onCompleted, bool isClockWise, int firstSlot)
    {
        IsReadyToShoot = false;
        for (var i = 0; i < ballsInCannon.Count; i++)
            CarryToSlot(ballsInCannon[i].Node, firstSlot + i, isClockWise);
        Tween.After(Node, TurnTime, () =>
        {
            IsReadyToShoot = true;
            if (Session.isGameRunning)
                onCompleted?.Invoke();
            After(BorderUpdateDelay, UpdateSpecialBorder);
            UpdateBallCountText();
        });
    }

    private void CarryToSlot(Node ball, int slot, bool isClockWise)
    {
        var (from, sense) = (ball.LocalPosition.Angle(), isClockWise ? -1 : 1);

        // The spare degree keeps a ball that is in its slot already from going all the way round.
        var sweep = Maths.Repeat((SlotAngle(slot) - from) * sense + 1, 360) - 1;
        ball.KillTweens();
        ball.TweenScale(SlotScale(slot), TurnTime);
        Tween.Value(ball, from, from + sweep * sense, TurnTime, angle => ball.LocalPosition = Maths.Direction(angle) * RingRadius);
    }

    private void UpdateSpecialBorder()
    {
        // A special ball in flight still needs its border.
        if (IsReadyToShoot)
            borderTopSpecial.Active = BallCurrent is { } ball && ball.GetDataType() != BubbleType.Normal;
    }
}
