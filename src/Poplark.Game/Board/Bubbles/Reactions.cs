namespace Poplark.Board;

/// <summary>A kind whose strike is also set off by being popped.</summary>
public interface IChainReact
{
    bool HasStartedChainReact { get; }

    /// <summary>The strike. The board runs it, so that it outlives the bubble.</summary>
    IEnumerator<Wait> ChainReact();
}

/// <summary>A kind that notices when a neighbour is popped.</summary>
public interface INearbyReact
{
    void NearbyReact(BaseBubble popped);
}

/// <summary>A ball that shows, while the player aims, what it is going to hit.</summary>
public interface IHighlightDestination
{
    /// <summary>The world positions to mark for an aim path: the muzzle, each reflection, and the end.</summary>
    List<Vector2> GetHighlightBubbles(IReadOnlyList<Vector2> guideLinePositions);
}
