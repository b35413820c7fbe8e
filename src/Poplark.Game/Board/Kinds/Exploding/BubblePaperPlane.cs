/*
 * Goes off when a coloured shot lands beside it and its own colour group has at least MinCluster
 * bubbles. After the fuse, Strike picks a visible plain bubble and FlyTo sends the plane there,
 * then pops the group found at launch. With no such target the strike only plays its sound.
 */
namespace Poplark.Board;

/// <summary>A coloured bubble that flies to a random plain bubble and pops that bubble's group.</summary>
public sealed class BubblePaperPlane : ExplodingBubble, IChainReact
{
    private const float FlightTime = 0.75f;

    public override bool WillGiveScore => true;

    protected override float FuseSeconds => 0.5f;

    /// <summary>
    /// The base method is not called, so the shot is not recorded and ChainReact does not destroy
    /// it along with the plane.
    /// </summary>
    public override void OnTargetCollision(BaseBubble? hitTarget)
    {
        if (IsHanging && hitTarget is { IsHanging: false } && IsColor(hitTarget.GetColor())
            && Board.Matrix.GetColorCluster(this).Count >= ColorBubble.MinCluster)
            SetOff();
    }

    protected override void Strike(Cell cell, Vector2 position)
    {
        SoundController.Play("sfx/plane");
        if (Board.GetRandomNormalBubble(mustVisible: true) is { } target)
            Board.RunHoldingVerdict(FlyTo(target, position, GetColor()));
    }

    /// <summary>Static, because the plane's own object is back in the pool before the flight is over.</summary>
    private static IEnumerator<Wait> FlyTo(BaseBubble target, Vector2 from, BubbleColor color)
    {
        var board = Board;
        var remembered = BubbleRef.To(board.Matrix.GetColorCluster(target));
        board.SendEffect(BoardEffects.Plane, from, target.Node.Position, FlightTime, color.Tint());
        yield return Wait.Seconds(FlightTime);

        // Some of the group may have gone during the flight; only those still living are popped.
        var group = BubbleRef.Living(remembered);
        for (var i = 0; i < group.Count; i++)
        {
            if (group[i] is BubbleDuoColor duo)
                duo.CheckAndDestroyColor(color, BubbleController.ClusterExplodeDelay * i);
            else
                board.DestroyBubble(group[i], explodes: true);
        }
        board.MarkBoardDirty();
    }
}
