/*
 * Answers questions about the board as it stands, without changing it: which bubbles are near the
 * bottom, which colours remain, what is left to clear. Most answers walk the hanging list, which
 * leaves rubbers out; the search for visible bubbles reads the grid instead, so it can find them.
 * What counts as visible is worked out from row numbers, not from where the camera is.
 */
namespace Poplark.Board;

public sealed partial class BubbleController
{
    /// <summary>
    /// Both ends count, so up to RowsOnScreen + 1 rows are visible: with a farthest row of 20 and
    /// 11 rows on screen, rows 9 to 20.
    /// </summary>
    private int TopVisibleRow => Math.Max(0, Matrix.FarthestRow - RowsOnScreen);

    /// <summary>The hanging bubbles of the lowest rows, in hanging order.</summary>
    public List<BaseBubble> GetClusterFromFinalRow(int rows) =>
        BubblesList.FindAll(bubble => Matrix.FarthestRow - bubble.GetMatrixPos().Row is var rowsUp and >= 0 && rowsUp < rows);

    /// <summary>The visible bubbles of a kind, from the lowest row up. With no colour given, any colours match.</summary>
    public List<BaseBubble> GetAllVisibleBubble(
        BubbleType type, BubbleColor color = BubbleColor.None, BubbleColor subColor = BubbleColor.None)
    {
        // One colour alone must match both the main and the sub colour, so a bubble of two
        // different colours is passed over.
        var second = subColor == BubbleColor.None ? color : subColor;
        List<BaseBubble> found = [];
        for (var row = Matrix.FarthestRow; row >= TopVisibleRow; row--)
        {
            for (var column = 0; column < Matrix.Columns; column++)
            {
                if (Matrix.GetBubble(new Cell(row, column)) is { } bubble && bubble.GetDataType() == type
                    && (color == BubbleColor.None || (bubble.GetMainColor() == color && bubble.GetSubColor() == second)))
                    found.Add(bubble);
            }
        }
        return found;
    }

    public bool IsBubbleVisible(BaseBubble bubble) => bubble.GetMatrixPos().Row is var row && row >= TopVisibleRow && row <= Matrix.FarthestRow;

    /// <summary>A colour for a new ball: one from the board and, where there is a choice, not <paramref name="exclude"/>.</summary>
    public BubbleColor GetRandomColorOnStage(BubbleColor exclude)
    {
        // FindLastIndex throws on an empty list when started at 0.
        if (BubblesList.Count > 0)
        {
            var start = Chance.Rules.Range(0, BubblesList.Count);
            // Searching onward and then back from one random start covers the whole list; -1 means
            // that side has no match.
            foreach (var index in (int[])[BubblesList.FindIndex(start, CanLend), BubblesList.FindLastIndex(start, CanLend)])
            {
                if (index >= 0 && BubblesList[index].GetMainColor() is var color and not BubbleColor.None)
                    return color;
            }
        }
        // With nothing else to lend, the excluded colour itself comes back.
        return exclude != BubbleColor.None ? exclude : Chance.Rules.Pick(BubbleVarietyHelper.Colors);

        bool CanLend(BaseBubble bubble) => BubbleVarietyHelper.HasColorVariety(bubble.GetDataType()) && !bubble.IsColor(exclude);
    }

    public bool HasColorBubble() => BubblesList.Exists(bubble => bubble.GetColor() != BubbleColor.None);

    public bool HasColor(BubbleColor color) => color != BubbleColor.None && BubblesList.Exists(bubble => bubble.IsColor(color));

    public BaseBubble? GetRandomNormalBubble(bool mustVisible)
    {
        var bubbles = mustVisible ? GetAllVisibleBubble(BubbleType.Normal) : BubblesList;
        var start = Chance.Rules.Range(0, bubbles.Count);
        // From a start of 3 in 10 this tries 3 to 9, then 2 down to 0; null means no normal
        // bubble.
        return bubbles.Skip(start).FirstOrDefault(IsNormal) ?? bubbles.Take(start).LastOrDefault(IsNormal);

        static bool IsNormal(BaseBubble bubble) => bubble.GetDataType() == BubbleType.Normal;
    }

    /// <summary>The hanging bubbles that a "clear the board" goal still needs gone.</summary>
    public int CountRemainingBubbles()
    {
        var count = 0;
        foreach (var bubble in BubblesList)
            count += bubble.GetDataType().MustBeCleared() ? 1 : 0;
        return count;
    }
}
