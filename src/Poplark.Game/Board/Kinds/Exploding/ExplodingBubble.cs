namespace Poplark.Board;

/// <summary>A kind that strikes a part of the board, once in its life, a moment after being set off.</summary>
public abstract class ExplodingBubble : BaseBubble
{
    /// <summary>The shot that set it off, if one did.</summary>
    private BubbleRef? hitTarget;

    public bool HasStartedChainReact { get; private set; }

    protected virtual float FuseSeconds => 0.1f;

    /// <summary>Its strike pops it as one of what it strikes, rather than before them.</summary>
    protected virtual bool IsPartOfItsStrike => false;

    public override void SetUpData(BaseBubbleData data)
    {
        base.SetUpData(data);
        HasStartedChainReact = false;
        hitTarget = null;
    }

    /// <summary>The turn waits for the strike: the bubble is on the moving list while its fuse burns.</summary>
    public IEnumerator<Wait> ChainReact()
    {
        var board = Board;
        var (self, cell, position) = (new BubbleRef(this), GetMatrixPos(), Node.Position);
        HasStartedChainReact = true;
        board.movingBullets.Add(this);
        if (!IsKilled)
            Avatar.Node.TweenScale(InitAvatarScale * 1.15f, FuseSeconds);
        yield return Wait.Seconds(FuseSeconds);

        board.movingBullets.Remove(this);
        board.DestroyBubble(hitTarget?.Bubble, explodes: true);
        if (!IsPartOfItsStrike)
            board.DestroyBubble(self.Bubble, explodes: true);
        Strike(cell, position);
    }

    public override void OnTargetCollision(BaseBubble? hitTarget)
    {
        if (hitTarget is not { IsHanging: false } shot || shot.GetDataType() == BubbleType.Music)
            return;
        this.hitTarget = new BubbleRef(shot);
        OnStruck(shot);
        SetOff();
    }

    protected void SetOff()
    {
        if (!HasStartedChainReact)
            Board.Run(ChainReact());
    }

    /// <summary>A shot has landed beside it.</summary>
    protected virtual void OnStruck(BaseBubble shot)
    {
    }

    protected abstract void Strike(Cell cell, Vector2 position);
}
