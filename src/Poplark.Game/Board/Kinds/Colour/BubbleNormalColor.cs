/*
 * Handles a plain shot from aiming to landing. GetHighlightBubbles remembers the glass on the aim
 * path; OnTargetCollision then places the shot in its cell and chooses PopGroup or Stick by the
 * size of its colour group. Either way the remembered glass goes last. A shot that sticks joins
 * the hanging bubbles only after HangDelay, in TurnToHanging.
 */
using Poplark.Play;

namespace Poplark.Board;

/// <summary>The plain coloured bubble. As a shot it pops its colour group, or else joins the board.</summary>
public sealed class BubbleNormalColor : ColorBubble, IHighlightDestination
{
    /// <summary>How many legs of the aim path are searched for glass.</summary>
    private const int MarkedLegs = 2;

    private List<BubbleRef> hightlightBubbles = [];

    public override void SetUpData(BaseBubbleData data)
    {
        base.SetUpData(data);
        hightlightBubbles.Clear();
    }

    public List<Vector2> GetHighlightBubbles(IReadOnlyList<Vector2> guideLinePositions)
    {
        var glass = Board.GetBubblesAlong(guideLinePositions, MarkedLegs, ShotRadius, stopsAtCorners: true);
        glass.RemoveAll(bubble => bubble.GetDataType() != BubbleType.Glass);
        // Each call replaces the last result, so a landing breaks only the glass of the latest
        // aim.
        hightlightBubbles = BubbleRef.To(glass);
        return glass.Positions();
    }

    public override void OnTargetCollision(BaseBubble? hitTarget)
    {
        // Only the first contact counts; later ones find IsMoving already false.
        if (!IsMoving)
            return;
        IsMoving = false;
        SetUpPos(GetCellDestination());
        Board.CollectBubble(this);

        var cluster = Board.Matrix.GetColorCluster(this);
        if (cluster.Count >= MinCluster)
            PopGroup(cluster);
        else
            Stick();
        Board.DestroyCluster(BubbleRef.Living(hightlightBubbles), explodes: true);
    }

    private void PopGroup(List<BaseBubble> cluster)
    {
        // Only what hangs is scored, and the ball scores with its group.
        IsHanging = true;
        // Two-colour bubbles are spared by DestroyCluster below, so they lose their colour here,
        // in step with the group: the one at index 2 waits two delays.
        for (var i = 0; i < cluster.Count; i++)
            (cluster[i] as BubbleDuoColor)?.CheckAndDestroyColor(GetColor(), BubbleController.ClusterExplodeDelay * i);
        Board.DestroyCluster(cluster, explodes: true, SparedByGroups);
    }

    private void Stick()
    {
        SoundController.Play("sfx/attach");
        Avatar.Node.TweenPunchScale(0.14f, 0.35f, vibrations: 3);
        // Until this runs IsHanging stays false, which is how an ExplodingBubble beside it knows
        // it for a shot.
        After(HangDelay, TurnToHanging);
    }

    private void TurnToHanging()
    {
        if (IsHanging || GameController.Instance.Game.State != GameState.Playing)
        {
            Board.DestroyBubble(this, explodes: false);
            return;
        }
        // A special bubble such as BubbleSlash has claimed the shot and destroys it itself.
        if (HitSpecial)
            return;
        Board.HangBubble(this, GetMatrixPos(), isInit: false);
        tileData = new XMLTile(Data);

        var cluster = Board.Matrix.GetColorCluster(this);
        if (cluster.Count >= MinCluster)
            Board.DestroyCluster(cluster, explodes: true);
    }
}
