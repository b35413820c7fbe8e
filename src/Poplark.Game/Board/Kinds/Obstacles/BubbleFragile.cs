/*
 * Breaks hanging glass through Shatter, which a moving shot calls by passing through its trigger.
 */
namespace Poplark.Board;

/// <summary>Glass: it breaks when a flying shot touches it.</summary>
public sealed class BubbleFragile : BaseBubble
{
    public override void OnTargetTrigger(BaseBubble? hitTarget)
    {
        if (hitTarget is { IsMoving: true })
            Shatter();
    }

    public void Shatter()
    {
        // Glass that no longer hangs is ignored, so its sounds and destruction are not started for
        // it.
        if (!IsHanging)
            return;
        Avatar.Node.Active = false;
        Board.DestroyBubble(this, explodes: true);
        GameSfxController.PlayOneOf(GameSfxController.Instance.SfxBubbles);
        SoundController.Play("sfx/glass_break");
    }

    protected override void ShowOwnBurst() => Burst(BoardEffects.GlassShards);

    protected override bool KeepsOwnBurst => true;
}
