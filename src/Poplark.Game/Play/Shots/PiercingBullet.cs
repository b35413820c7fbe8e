using Poplark.Board;

namespace Poplark.Play;

/// <summary>A ball that flies through bubbles and pops them, until it has used up its walls.</summary>
public abstract class PiercingBullet : SpecialBullet
{
    /// <summary>In world units.</summary>
    private const float StrikeRadius = 0.06f;

    private int hitBorder;

    public sealed override bool MustTargetCell => false;

    /// <summary>The straight stretches of its flight; the wall at the end of the last one stops it.</summary>
    protected abstract int Legs { get; }

    public override void SetUpData(BaseBubbleData data)
    {
        base.SetUpData(data);
        hitBorder = 0;
    }

    public override List<Vector2> GetHighlightBubbles(IReadOnlyList<Vector2> guideLinePositions) => guideLinePositions.Count > Legs
        ? Mark(Board.GetBubblesAlong(guideLinePositions, Legs, StrikeRadius, stopsAtCorners: false))
        : [];

    public override void OnTargetTrigger(BaseBubble? hitTarget)
    {
        if (hitTarget == null)
            Board.DestroyBubble(this, explodes: true);
        else if (hitTarget.IsHanging)
            Board.DestroyCluster([hitTarget], explodes: true, explosionPrefab: StruckBurst);
    }

    protected override void ReflectCollision()
    {
        if (++hitBorder < Legs)
            base.ReflectCollision();
        else
            Land();
    }
}
