using Poplark.Board;

namespace Poplark;

/// <summary>Stands in the way until it is blasted or cut off.</summary>
public sealed class BubbleRock : BaseBubble
{
    public override void OnTargetCollision(BaseBubble? hitTarget)
    {
        if (IsHanging && hitTarget != null)
            SoundController.Play("sfx/rock_hit");
    }

    protected override void OnExplodeEffect()
    {
        base.OnExplodeEffect();
        SoundController.Play("sfx/rock_break");
    }

    protected override void ShowOwnBurst() => Burst(BoardEffects.RockShards);
}
