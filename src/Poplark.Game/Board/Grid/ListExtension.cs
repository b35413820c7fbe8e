namespace Poplark.Board;

/// <summary>List operations that tell bubbles apart by their cells, not by object.</summary>
public static class ListExtension
{
    public static List<BaseBubble> Distinct(this List<BaseBubble> bubbles) => [.. bubbles.DistinctBy(CellOf)];

    /// <summary>Appends those of <paramref name="more"/> that the list does not hold yet.</summary>
    public static void AddRangeExclusive(this List<BaseBubble> bubbles, List<BaseBubble> more)
    {
        var held = bubbles.Select(CellOf).ToHashSet();
        bubbles.AddRange(more.Where(bubble => held.Add(CellOf(bubble))));
    }

    public static void AddNotNull(this List<BaseBubble> bubbles, BaseBubble? bubble)
    {
        if (bubble != null)
            bubbles.Add(bubble);
    }

    /// <summary>Removes every bubble that <paramref name="source"/> holds.</summary>
    public static void Exclusive(this List<BaseBubble> bubbles, List<BaseBubble> source)
    {
        var unwanted = source.Select(CellOf).ToHashSet();
        bubbles.RemoveAll(bubble => unwanted.Contains(CellOf(bubble)));
    }

    /// <summary>The world positions of the bubbles' cells, which hold still while the bubbles wobble.</summary>
    public static List<Vector2> Positions(this List<BaseBubble> bubbles) => bubbles.Select(CellOf).Positions();

    public static List<Vector2> Positions(this IEnumerable<Cell> cells) => [.. cells.Select(BubbleController.Instance.CellToWorldPosition)];

    private static Cell CellOf(BaseBubble bubble) => bubble.GetMatrixPos();
}
