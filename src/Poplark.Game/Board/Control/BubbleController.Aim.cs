using Poplark.Play;

namespace Poplark.Board;

public sealed partial class BubbleController
{
    private readonly List<Node> highlightsSpecial = [];
    private readonly List<SweepHit> sweepHits = [];
    private HashSet<Vector2> highlightBubbles = [];
    private Cell markedCell;

    /// <summary>Places the aim marker for an aim path, and marks what the front ball would hit.</summary>
    public void SetBubbleDestination(IReadOnlyList<Vector2> points)
    {
        var cannon = ShooterController.Instance;
        if (cannon.BallCurrent is not { } ball)
            return;
        var end = spawnField.ToLocal(points[^1]);
        markedCell = ball.GetDataType() == BubbleType.Bouncy ? Geometry.LocalPositionToCell(end) : FindRestingCell(end);
        hightLight.LocalPosition = ball.MustTargetCell ? Geometry.CellToLocalPosition(markedCell) : end;
        markerFill.Color = ball.GetColor().Tint();

        // Asked even while the line is hidden, as it is on release: the ball strikes what it names here.
        if ((ball as IHighlightDestination)?.GetHighlightBubbles(points) is { } marked && cannon.IsGuideLineActive)
            ShowHighLightSpecial(marked);
    }

    /// <summary>Where a shot fired now would fly, in world units.</summary>
    public Vector2 GetDestination() => hightLight.Position;

    /// <summary>Where a shot fired now would land.</summary>
    public Cell GetCellDestination() => markedCell;

    public void SetHighLightActive(bool active) => hightLight.Active = active;

    public void HideHighLightSpecial()
    {
        foreach (var marker in highlightsSpecial)
            Pool.Despawn(marker);
        highlightsSpecial.Clear();
        highlightBubbles.Clear();
    }

    /// <summary>The visible bubbles that a circle meets on the first legs of an aim path, in order and without repeats.</summary>
    /// <param name="stopsAtCorners">False to sweep on past the end of each leg.</param>
    public List<BaseBubble> GetBubblesAlong(IReadOnlyList<Vector2> path, int legs, float radius, bool stopsAtCorners)
    {
        List<BaseBubble> met = [];
        for (var i = 0; i < Math.Min(legs, path.Count - 1); i++)
        {
            var leg = path[i + 1] - path[i];
            var distance = stopsAtCorners ? leg.Length() : float.PositiveInfinity;
            Physics.CircleCastAll(path[i], radius, leg.Normalized(), distance, BubbleLayers.Hanging, sweepHits);
            met.AddRange(sweepHits.Select(hit => hit.Collider.Node)
                .Where(node => node.Tag == Constants.Tag.Bubble)
                .Select(node => node.Get<BaseBubble>())
                .Where(IsBubbleVisible));
        }
        return met.Distinct();
    }

    /// <summary>The cell in which a shot that stops at a point of the board container comes to rest.</summary>
    public Cell FindRestingCell(Vector2 point)
    {
        var cell = Geometry.LocalPositionToCell(point with { Y = MathF.Min(point.Y, borderTop.LocalY - CellSize / 2) });
        if (CanTake(cell))
            return cell;
        var beside = Matrix.CollisionToCell(cell, point - Geometry.CellToLocalPosition(cell));
        if (CanTake(beside))
            return beside;

        for (var range = 1; range < BubbleMatrix.RowLimit; range++)
        {
            var free = cell.Disc(range).Where(CanTake).ToList();
            if (free.Count > 0)
                return free.MinBy(candidate => Vector2.DistanceSquared(Geometry.CellToLocalPosition(candidate), point));
        }
        return cell;
    }

    private bool CanTake(Cell cell) =>
        Matrix.Exists(cell)
        && Matrix.GetBubble(cell)?.GetDataType() is null or BubbleType.Glass or BubbleType.BlackHole
        && !Rubbers.Exists(rubber => rubber.selfPos.Contains(cell));

    /// <summary>Markers that are out already are moved, so sweeping the aim over a large group makes few new ones.</summary>
    private void ShowHighLightSpecial(List<Vector2> positions)
    {
        if (highlightBubbles.SetEquals(positions))
            return;
        highlightBubbles = [.. positions];
        while (highlightsSpecial.Count > highlightBubbles.Count)
        {
            Pool.Despawn(highlightsSpecial[^1]);
            highlightsSpecial.RemoveAt(highlightsSpecial.Count - 1);
        }
        while (highlightsSpecial.Count < highlightBubbles.Count)
            highlightsSpecial.Add(Pool.Spawn(BoardEffects.StrikeMarker, Foreground));
        foreach (var (marker, position) in highlightsSpecial.Zip(highlightBubbles))
            marker.Position = position;
    }
}
