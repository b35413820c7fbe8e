/*
 * Turns one shot into a chain of trails. While the player aims, GetHighlightBubbles shows what
 * Gather finds; on the first contact with a hanging bubble, OnTargetCollision gathers afresh and
 * stores the targets nearest first. Strike, which the base class calls when the flight ends, hands
 * that list to ChainReact on the board, which starts one SendTrail per target and pops the ball
 * after the last.
 */
using Poplark.Board;

namespace Poplark.Play;

/// <summary>Stays at the cannon and sends a trail to every visible bubble that is like one beside the aimed cell.</summary>
public sealed class BulletShootingStar : SpecialBullet
{
    private const float TrailInterval = 0.04f;
    private const float TrailTime = 0.5f;

    private bool hasStartChainReact;

    protected override string ShootAudioEffect => "sfx/shot_star";

    public override void SetUpData(BaseBubbleData data)
    {
        base.SetUpData(data);
        hasStartChainReact = false;
    }

    public override List<Vector2> GetHighlightBubbles(IReadOnlyList<Vector2> guideLinePositions) => Gather().Positions();

    public override void OnTargetCollision(BaseBubble? hitTarget)
    {
        // Only the first hanging bubble touched fixes the targets; later contacts leave the list
        // and its order alone.
        if (hitTarget is not { IsHanging: true } || hasStartChainReact)
            return;
        hasStartChainReact = true;
        hightlightBubbles = BubbleRef.To(Gather().OrderBy(bubble => Vector2.DistanceSquared(bubble.Node.Position, Node.Position)));
    }

    protected override void Strike()
    {
        // Without contact with a hanging bubble no targets were stored, so the ball pops alone.
        if (hasStartChainReact)
            Board.Run(ChainReact(hightlightBubbles));
        else
            Board.DestroyBubble(this, explodes: true);
    }

    protected override Node BuildAura() => BoardEffects.Aura("star");

    protected override void ShowOwnBurst() => Burst(BoardEffects.Sparks);

    private static Color EffectToBubble(BaseBubble bubble) =>
        (bubble.GetDataType() == BubbleType.Normal ? bubble.GetMainColor() : BubbleColor.Yellow).Tint();

    private static IEnumerator<Wait> SendTrail(Vector2 from, BubbleRef target, float delay)
    {
        yield return Wait.Seconds(delay);
        if (target.Bubble is not { } bubble)
            yield break;
        Board.SendEffect(BoardEffects.StarTrail, from, bubble.Node.Position, TrailTime, EffectToBubble(bubble));
        yield return Wait.Seconds(TrailTime);
        // The reference is read again because the bubble may have gone while the trail was in
        // flight.
        Board.DestroyBubble(target.Bubble, explodes: true);
    }

    private List<BaseBubble> Gather()
    {
        List<BaseBubble> gathered = [];
        foreach (var like in Board.Matrix.GetNeighbors(GetCellDestination(), 1))
        {
            if (like.GetDataType() is BubbleType.DuoColor or BubbleType.Normal)
            {
                gathered.AddRange(Board.GetAllVisibleBubble(BubbleType.DuoColor, like.GetMainColor(), like.GetSubColor()));
                gathered.AddRange(Board.GetAllVisibleBubble(BubbleType.Normal, like.GetMainColor(), like.GetSubColor()));
            }
            else
            {
                // A rubber is gathered too; the board's destroy step passes it over, so its trail strikes nothing.
                gathered.AddRange(Board.GetAllVisibleBubble(like.GetDataType(), like.GetMainColor()));
            }
        }
        // Two neighbours of one colour gather the same bubbles, and each repeat would send a
        // second trail and lengthen the wait in ChainReact.
        return gathered.Distinct();
    }

    /// <summary>The board runs this, since a bomb that the star set off may pop it before its last trail has arrived.</summary>
    private IEnumerator<Wait> ChainReact(List<BubbleRef> cluster)
    {
        var (board, self, from) = (Board, new BubbleRef(this), Node.Position);
        board.movingBullets.Add(this);
        for (var i = 0; i < cluster.Count; i++)
            board.Run(SendTrail(from, cluster[i], TrailInterval * i));
        // With five targets the last trail leaves at 4 × 0.04 = 0.16 s and arrives at 0.66 s; this
        // wait ends at 0.70 s, just after it.
        yield return Wait.Seconds(cluster.Count * TrailInterval + TrailTime);
        board.DestroyBubble(self.Bubble, explodes: true);
        board.movingBullets.Remove(this);
        board.MarkBoardDirty();
    }
}
