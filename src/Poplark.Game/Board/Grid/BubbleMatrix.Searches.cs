using static Poplark.Board.BubbleMatrixControllerHelper;

namespace Poplark.Board;

public sealed partial class BubbleMatrix
{
    private int search;

    /// <summary>
    /// The touching bubbles of the start's colour, the start first. The order is the order of the pops: outwards from a
    /// hanging start, or from each bubble that a landing shot touches.
    /// </summary>
    public List<BaseBubble> GetColorCluster(BaseBubble start)
    {
        var color = start.GetColor(BubbleColor.None);
        var cell = start.GetMatrixPos();
        List<BaseBubble> cluster = [start];
        search++;
        Visit(cell);

        for (var slot = 0; slot < SlotCount; slot++)
        {
            var branch = cluster.Count;
            ColorClusterRecursive(cell.Neighbor(slot), color, cluster);
            if (!start.IsHanging && cluster.Count > branch)
                SortByDistance(cluster[branch], cluster, branch);
        }
        return SortedByDistance(start, cluster);
    }

    /// <summary>The bubbles that no chain of neighbours ties to an anchor, in the order given. A rubber holds nothing up.</summary>
    public List<BaseBubble> GetIsolatedBubbles(List<BaseBubble> hanging)
    {
        search++;
        foreach (var bubble in hanging)
        {
            if (bubble.IsAnchor && Visit(bubble.GetMatrixPos()))
                FloodBubblesGraph(bubble.GetMatrixPos());
        }
        return hanging.FindAll(bubble => SlotAt(bubble.GetMatrixPos()).Visit != search);
    }

    /// <summary>Sorts the list in place, nearest first, when the reference bubble hangs. Ties keep their order.</summary>
    public static List<BaseBubble> SortedByDistance(BaseBubble reference, List<BaseBubble> bubbles)
    {
        if (reference.IsHanging)
            SortByDistance(reference, bubbles, 0);
        return bubbles;
    }

    /// <summary>The distance on the cells' indices, not the hexagonal one.</summary>
    public static int Distance(BaseBubble a, BaseBubble b)
    {
        var (from, to) = (a.GetMatrixPos(), b.GetMatrixPos());
        return Math.Abs(from.Row - to.Row) + Math.Abs(from.Column - to.Column);
    }

    private static void SortByDistance(BaseBubble reference, List<BaseBubble> bubbles, int from)
    {
        foreach (var bubble in bubbles.Skip(from).OrderBy(bubble => Distance(reference, bubble)).ToArray())
            bubbles[from++] = bubble;
    }

    private void ColorClusterRecursive(Cell cell, BubbleColor color, List<BaseBubble> cluster)
    {
        if (GetBubble(cell) is not { } bubble || !(bubble.IsColor(color) || bubble.GetDataType() == BubbleType.Rainbow) || !Visit(cell))
            return;
        cluster.Add(bubble);
        for (var slot = 0; slot < SlotCount; slot++)
            ColorClusterRecursive(cell.Neighbor(slot), color, cluster);
    }

    private void FloodBubblesGraph(Cell start)
    {
        var queue = new Queue<Cell>([start]);
        while (queue.TryDequeue(out var cell))
        {
            foreach (var neighbor in GetNeighbors(cell))
            {
                if (neighbor != null && neighbor.GetDataType() != BubbleType.Rubber && Visit(neighbor.GetMatrixPos()))
                    queue.Enqueue(neighbor.GetMatrixPos());
            }
        }
    }

    /// <summary>Marks a cell for the running search; false when it was marked already.</summary>
    private bool Visit(Cell cell)
    {
        if (!Exists(cell) || SlotAt(cell).Visit == search)
            return false;
        SlotAt(cell).Visit = search;
        return true;
    }
}
