/*
 * Swaps ordinary bubbles of a finished layout for special kinds, and adds rubber cushions in empty
 * cells below them. Dress goes through the plan's kinds in order and calls Put for each; Put works
 * out how many to place, chooses candidate cells by a rule for the kind, and mostly lets Pick draw
 * from them with a minimum spacing. The layout must already be filled and coloured, because the
 * rules read its bubbles and their colours. Each kind placed leaves fewer ordinary bubbles for the
 * next, so the order of the kinds and the state of the dice both shape the result.
 */
using Poplark.Board;
using Poplark.Play;

namespace Poplark.Tools;

/// <summary>
/// Puts a level's special kinds into a laid-out board, each where its behaviour shows: bombs in the thick of things,
/// rockets under tall columns, blades across low rows, glass as a screen, rock as shelves, larks deep inside.
/// </summary>
public static class Dressing
{
    public static void Dress(Layout layout, LevelPlan plan, Dice dice, BubbleColor[] colors)
    {
        foreach (var kind in plan.Kinds)
        {
            // The factor scales the counts in Put. With a draw of 2 bombs, a featured kind gets 4
            // in its intro level (2 × 2) and 3 otherwise (2.6 rounded), while any other kind gets
            // 1 (1.4 rounded).
            var many = kind == plan.Featured ? (plan.Intro ? 2f : 1.3f) : 0.7f;
            Put(layout, kind, dice, colors, many);
        }
        // A cake level needs targets to collect, so they are added when the kinds above placed
        // none.
        if (plan.Mode == GameMode.CollectCake && !layout.Cells.Any(cell => layout.IsKind(cell, BubbleType.Target)))
            Put(layout, BubbleType.Target, dice, colors, 1);
    }

    public static void Put(Layout layout, BubbleType kind, Dice dice, BubbleColor[] colors, float many)
    {
        var normals = layout.Normals();
        // A board with fewer than twelve ordinary bubbles is left as it is, whatever the kind,
        // cake targets included.
        if (normals.Count < 12)
            return;
        // At least 1, so a small factor never rounds a kind away.
        int Count(int low, int high) => Math.Max(1, (int)MathF.Round(dice.Range(low, high + 1) * many));
        switch (kind)
        {
            case BubbleType.Bomb:
                Replace(layout, Pick(dice, Crowded(layout, normals), Count(1, 2), spacing: 3), BubbleType.Bomb);
                break;
            case BubbleType.Rocket:
                // A column whose lowest ordinary bubble lies above row 3 gets no rocket.
                Replace(layout, Pick(dice, Lowest(layout, normals), Count(1, 2), spacing: 3), BubbleType.Rocket);
                break;
            case BubbleType.Slash:
                // Rows count downwards, so this is the lower half: row 5 and below on a board of
                // ten.
                Replace(layout, Pick(dice, [.. normals.Where(cell => cell.Row >= layout.Rows / 2)], Count(1, 1), spacing: 3), BubbleType.Slash);
                break;
            case BubbleType.Target:
                // Targets keep off the first and the last row and come from the upper part of the
                // rest: with 40 ordinary bubbles, from the 20 highest of those cells.
                Replace(layout, Pick(dice, [.. normals.Where(cell => cell.Row >= 1 && cell.Row < layout.Rows - 1).OrderBy(cell => cell.Row)
                    .Take(Math.Max(8, normals.Count / 2))], Count(2, 4), spacing: 2), BubbleType.Target);
                break;
            case BubbleType.Glass:
                Screen(layout, dice, normals, Count(4, 7));
                break;
            case BubbleType.Rock:
                Shelf(layout, dice, normals, Count(1, 2));
                break;
            case BubbleType.DuoColor:
                foreach (var cell in Pick(dice, normals, Count(4, 8), spacing: 1))
                {
                    var main = layout.ColorAt(cell);
                    // The second colour comes from an ordinary neighbour where one differs, so
                    // that it can match something beside it. A colour appears once for each
                    // neighbour that has it. The board's colours are the fallback, and must then
                    // hold one besides the main colour.
                    var others = Layout.Around(cell).Where(layout.IsNormal).Select(layout.ColorAt).Where(color => color != main).ToList();
                    var second = others.Count > 0 ? dice.Pick(others) : dice.Pick([.. colors.Where(color => color != main)]);
                    layout.Put(cell, BubbleType.DuoColor, main, second);
                }
                break;
            case BubbleType.Fog:
                var middle = dice.Pick(normals);
                // The reach is 3 cells at a factor above 1.5 and 2 below it. Take follows the
                // order of the list, not the distance, so a patch cut short may miss its own
                // middle.
                foreach (var cell in normals.Where(cell => Layout.Distance(cell, middle) <= (many > 1.5f ? 2 : 1) + 1).Take(Count(5, 9)))
                    layout.Put(cell, BubbleType.Fog);
                break;
            case BubbleType.Ghost:
                // Ghosts, like paper planes, keep the colour of the bubble they replace, so the
                // colour is read before the cell is overwritten.
                foreach (var cell in Pick(dice, normals, Count(3, 6), spacing: 2))
                    layout.Put(cell, BubbleType.Ghost, layout.ColorAt(cell));
                break;
            case BubbleType.PaperPlane:
                foreach (var cell in Pick(dice, Crowded(layout, normals), Count(1, 3), spacing: 3))
                    layout.Put(cell, BubbleType.PaperPlane, layout.ColorAt(cell));
                break;
            case BubbleType.BlackHole:
                // Keeps black holes out of the top two rows and away from the sides. The count is
                // 1 except in an intro level, where the factor makes it 2.
                Replace(layout, Pick(dice, [.. normals.Where(cell => cell.Row >= 2 && cell.Column is >= 2 and <= 8)], Count(1, 1), spacing: 5),
                    BubbleType.BlackHole);
                break;
            case BubbleType.Rubber:
                // Unlike the other kinds, cushions go into empty cells and replace nothing.
                Cushions(layout, dice, Count(1, 2));
                break;
        }
    }

    private static void Replace(Layout layout, IEnumerable<Cell> cells, BubbleType kind)
    {
        foreach (var cell in cells)
            layout.Put(cell, kind);
    }

    /// <summary>Some of the cells, at random, no two nearer than the spacing.</summary>
    private static List<Cell> Pick(Dice dice, List<Cell> cells, int count, int spacing)
    {
        // Shuffles a copy, because some callers pass their list of ordinary bubbles itself.
        var order = cells.ToList();
        dice.Shuffle(order);
        List<Cell> picked = [];
        foreach (var cell in order)
        {
            if (picked.Count >= count)
                break;
            // Cells are taken greedily in shuffled order, so the result can fall short of the
            // count when the spacing leaves no room. A spacing of 1 lets neighbours both be
            // picked.
            if (picked.TrueForAll(other => Layout.Distance(other, cell) >= spacing))
                picked.Add(cell);
        }
        return picked;
    }

    /// <summary>Cells with all six neighbours filled, or the fullest there are.</summary>
    private static List<Cell> Crowded(Layout layout, List<Cell> cells)
    {
        // With fewer than three fully surrounded cells the choice would be too narrow, so the
        // eight with the most neighbours stand in.
        var full = cells.Where(cell => Layout.Around(cell).Count(layout.Has) >= 6).ToList();
        return full.Count >= 3 ? full : [.. cells.OrderByDescending(cell => Layout.Around(cell).Count(layout.Has)).Take(8)];
    }

    /// <summary>The lowest bubble of each column.</summary>
    private static List<Cell> Lowest(Layout layout, List<Cell> cells) =>
        [.. cells.GroupBy(cell => cell.Column).Select(column => column.MaxBy(cell => cell.Row)).Where(cell => cell.Row >= 3)];

    /// <summary>A broken line of glass across one of the lower rows.</summary>
    private static void Screen(Layout layout, Dice dice, List<Cell> normals, int count)
    {
        // On ten rows a draw of 2 gives row 8. The lower limit of 1 keeps glass out of the top row
        // on a very shallow board.
        var row = Math.Max(1, layout.Rows - dice.Range(2, 4));
        var line = normals.Where(cell => cell.Row == row).ToList();
        // A row with fewer than three ordinary bubbles makes no screen, so the whole lower half is
        // used instead.
        if (line.Count < 3)
            line = [.. normals.Where(cell => cell.Row >= layout.Rows / 2)];
        // Leaves out every third cell: positions 0, 1, 3 and 4 become glass, 2 and 5 stay as gaps.
        foreach (var cell in line.Where((_, i) => i % 3 != 2).Take(count))
            layout.Put(cell, BubbleType.Glass);
    }

    /// <summary>Short shelves of rock: what hangs below one must be cut loose from the side.</summary>
    private static void Shelf(Layout layout, Dice dice, List<Cell> normals, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Starts between row 2 and the last row but one, so that something can hang below;
            // without such a cell any ordinary one will do.
            var start = dice.Pick(normals.Where(cell => cell.Row >= 2 && cell.Row < layout.Rows - 1).ToList() is { Count: > 0 } inner ? inner : normals);
            var length = dice.Range(3, 6);
            for (var step = 0; step < length; step++)
            {
                var cell = start with { Column = start.Column + step };
                // Skips gaps and special kinds, so a shelf may come out shorter than its length or
                // broken, but never overwrites another special.
                if (layout.IsNormal(cell))
                    layout.Put(cell, BubbleType.Rock);
            }
        }
    }

    /// <summary>Cushions under the board's lower edge, pointing up, that turn shots aside.</summary>
    private static void Cushions(Layout layout, Dice dice, int count)
    {
        // Looks one row beyond the board as well, since cushions hang below it. A spot must be
        // empty, have bubbles at neighbours 0 and 5, and have room for both wings away from rubber
        // already there.
        var spots = Layout.Rect(layout.Rows + 1).Where(cell => !layout.Has(cell) && cell.Row >= 3
            && Layout.RubberWings(cell, pointsUp: true).All(wing => Layout.Exists(wing) && !layout.Has(wing)
                && !Layout.Around(wing).Any(next => layout.IsKind(next, BubbleType.Rubber)))
            && layout.Has(cell.Neighbor(0)) && layout.Has(cell.Neighbor(5))).ToList();
        // The spots were all found before the first cushion was placed, so it is the spacing of 4
        // that keeps the new ones apart.
        foreach (var cell in Pick(dice, spots, count, spacing: 4))
            layout.Put(cell, BubbleType.Rubber, BubbleColor.Red);
    }
}
