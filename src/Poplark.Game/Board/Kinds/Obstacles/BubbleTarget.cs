namespace Poplark.Board;

/// <summary>A caught lark. Any shot that lands beside it sets it free; it neither pops nor falls.</summary>
public sealed class BubbleTarget : BaseBubble
{
    public override void OnTargetCollision(BaseBubble? hitTarget)
    {
        if (hitTarget is { IsHanging: false })
            Board.DestroyBubble(this, explodes: false);
    }

    public override void Kill(bool exploded, float delay = 0)
    {
        if (!EndLife(exploded))
            return;
        SoundController.Play("sfx/target_free");
        Burst(BoardEffects.Feathers);
        RecycleSelf();
    }
}
