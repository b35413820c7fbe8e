using Poplark.Play;

namespace Poplark.Board;

public sealed partial class BubbleController
{
    /// <summary>Seconds between the pops of a list.</summary>
    public const float ClusterExplodeDelay = 0.02f;

    private const float DropByConnectionDelay = 0.6f;
    private const float IsolationCheckDelay = 0.2f;
    private const float DropTheRestDelay = 0.25f;

    private bool hasCheckedIsolate = true;
    private float checkForIsolateTimestamp;

    /// <summary>Seconds of explosion effects still to play.</summary>
    public float effectDuration { get; private set; }

    /// <summary>The one way off the board: popped or dropped, with its score, combo and reactions.</summary>
    public void DestroyBubble(BaseBubble? bubble, bool explodes, float effectDelay = 0, bool reactToNearByBubble = true)
    {
        if (bubble == null || bubble.IsKilled || bubble.Node.Tag != Constants.Tag.Bubble)
            return;
        bubble.Node.Layer = (int)BubbleLayer.Default;
        if (explodes)
            CountExplosion(bubble, reactToNearByBubble);
        if (bubble.IsHanging)
            Unhang(bubble, explodes, effectDelay, reactToNearByBubble);

        // A shot has a cell too, but what hangs there is another bubble.
        if (Matrix.GetBubble(bubble.GetMatrixPos()) == bubble)
            Matrix.Remove(bubble.GetMatrixPos());
        BubblesList.Remove(bubble);
        bubble.Kill(explodes, effectDelay);

        if (BubblesList.Count == 0 && !Session.IsEndlessGameplay())
            Session.EndGame(GameState.Win);
    }

    /// <summary>Takes a list off the board at once; only its pops are spread out, by their place in the list.</summary>
    public void DestroyCluster(
        List<BaseBubble> bubbles, bool explodes, IReadOnlyList<BubbleType>? exceptTypes = null, Func<Node>? explosionPrefab = null)
    {
        for (var i = 0; i < bubbles.Count; i++)
        {
            if (exceptTypes?.Contains(bubbles[i].GetDataType()) == true)
                continue;
            if (explosionPrefab != null)
                bubbles[i].overridedExplosions.Add(explosionPrefab);
            DestroyBubble(bubbles[i], explodes, ClusterExplodeDelay * i);
        }
    }

    /// <summary>Asks for the check that drops what is cut off; a later call puts it off again.</summary>
    public void MarkBoardDirty() => (hasCheckedIsolate, checkForIsolateTimestamp) = (false, Clock.Time);

    public List<BaseBubble> GetIsolatedBubbles() => Matrix.GetIsolatedBubbles(BubblesList);

    /// <summary>The six neighbour slots of a bubble's cell, in the grid's shared array.</summary>
    public BaseBubble?[] GetBubbleNeighbor(BaseBubble bubble) => Matrix.GetNeighbors(bubble.GetMatrixPos());

    /// <summary>Lets everything fall that is left when a level is won.</summary>
    public void DestroyAllTheRest() => After(DropTheRestDelay, () =>
    {
        foreach (var bubble in Enumerable.Reverse(BubblesList).ToArray())
            DestroyBubble(bubble, explodes: false);
    });

    protected override void Update()
    {
        if (hasCheckedIsolate || Clock.Time - checkForIsolateTimestamp <= IsolationCheckDelay)
            return;
        DropIsolatedBubbles();
        hasCheckedIsolate = true;

        // The fall comes after the turn's own check, and may be what wins the level.
        Session.CheckWin();
        CheckToMoveDown();
    }

    private void DropIsolatedBubbles()
    {
        var isolated = GetIsolatedBubbles();
        if (isolated.Count > 0)
            SoundController.Play("sfx/drop");
        DestroyCluster(isolated, explodes: false);

        // A shot can hang in a row that it emptied on its way, and so save the rows below it.
        foreach (var bubble in BubblesList)
            Matrix.FarthestRow = Math.Max(Matrix.FarthestRow, bubble.GetMatrixPos().Row);
    }

    private void CountExplosion(BaseBubble bubble, bool reactToNearByBubble)
    {
        if (effectDuration <= DropByConnectionDelay)
            effectDuration += DropByConnectionDelay;
        if (BubbleVarietyHelper.HasColorVariety(bubble.GetDataType()))
            Session.AddAndCheckCombo(1);
        if (!reactToNearByBubble)
            return;
        foreach (var neighbor in Matrix.GetNeighbors(bubble.GetMatrixPos()))
            (neighbor as INearbyReact)?.NearbyReact(bubble);
    }

    private void Unhang(BaseBubble bubble, bool explodes, float effectDelay, bool reactToNearByBubble)
    {
        if (bubble.WillGiveScore)
            Session.GainBubbleScore(1, explodes, bubble.Node.Position, effectDelay);
        bubble.IsHanging = false;
        if (explodes && reactToNearByBubble && bubble is IChainReact { HasStartedChainReact: false } chain)
            Run(chain.ChainReact());
    }
}
