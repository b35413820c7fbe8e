/*
 * Removes a moving shot that touches it and plays a copy of the shot's picture shrinking into its
 * centre. The hole itself is not changed, so it can swallow again.
 */
using Poplark.Board;

namespace Poplark;

/// <summary>Swallows a shot that lands beside it while still moving, and stays.</summary>
public sealed class BlackHole : BaseBubble
{
    private const float SwallowTime = 0.3f;

    private MecanimAnimationController swirl = null!;

    public override void SetUpData(BaseBubbleData data)
    {
        base.SetUpData(data);
        swirl.PlayAnimation("Idle");
    }

    public override void OnTargetCollision(BaseBubble? hitTarget)
    {
        // A shot that has already settled its landing has IsMoving false and is left alone.
        if (!IsHanging || hitTarget is not { IsMoving: true })
            return;
        // Must come before RecycleSelf, since it reads the shot's position and sprite.
        ShowSwallowed(hitTarget);
        hitTarget.RecycleSelf();
        SoundController.Instance.PlaySingle(GameSfxController.Instance.SfxLightning);
    }

    protected override void BuildLook()
    {
        swirl = Animate(AddOverlay("bubbles/black_hole#swirl"), new Clip("Idle", 3).Looping().Rotate("", (0, 0), (3, 360, Ease.Linear)));
        AddOverlay("bubbles/black_hole#core");
    }

    private void ShowSwallowed(BaseBubble shot)
    {
        // The copy carries the animation because the shot is recycled at once, before the 0.3
        // seconds are over.
        var picture = Board.ShowEffect(BoardEffects.Picture, shot.Node.Position, seconds: SwallowTime);
        picture.Get<SpriteRenderer>().Sprite = shot.Avatar.Sprite;
        picture.TweenMove(Node.Position, SwallowTime);
        picture.TweenScale(0, SwallowTime).Ease(Ease.InQuad);
        picture.TweenRotate(360, SwallowTime);
        Burst(BoardEffects.Implosion);
    }
}
