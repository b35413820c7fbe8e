using Poplark.Board;

namespace Poplark.Tools;

/// <summary>
/// The designs that generated levels are made from. Each lays out plain bubbles in a level's colours, and some lay
/// obstacles that belong to the design itself, such as the shelf under a pocket.
/// </summary>
public static class Motifs
{
    public delegate Layout Motif(Dice dice, BubbleColor[] colors, int rows);

    /// <summary>Bubbles in a region of colour: big enough to read at a glance, small enough that one shot is not the level.</summary>
    private const int Region = 11;

    public static readonly IReadOnlyList<(string Name, Motif Make)> All =
    [
        ("picture", Picture), ("mirror", Mirror), ("chains", Chains), ("pocket", Pocket), ("tall", Tall), ("bands", Bands),
        ("rings", Rings), ("pillars", Pillars), ("diagonals", Diagonals), ("islands", Islands), ("funnel", Funnel),
    ];

    /// <summary>Rows a motif lays out: more as levels go on, and more on the hard ones.</summary>
    public static int RowsFor(LevelPlan plan, Dice dice) =>
        Math.Clamp(8 + (plan.Number / 40) + dice.Range(0, 3) + (int)plan.Difficulty, 8, 15);

    /// <summary>One of the drawings, in the level's colours, maybe mirrored, maybe hung from a ribbon.</summary>
    public static Layout Picture(Dice dice, BubbleColor[] colors, int rows)
    {
        var picture = Pictures.All[dice.Range(0, Pictures.All.Count)];
        var flip = dice.Value < 0.5f;
        var cells = Pictures.Cells(picture).ToList();
        var ribbon = dice.Value < 0.4f || cells.Count(entry => entry.Cell.Row == 0) < 7;
        var layout = new Layout();
        var shift = ribbon ? 2 : 0;

        // The outline is stitched in two colours, so that popping one stitch does not let the whole drawing fall.
        var stitch = dice.Range(2, 4);
        foreach (var (cell, slot) in cells)
        {
            var at = new Cell(cell.Row + shift, cell.Column);
            var outline = slot == 0 && ((cell.Row + (cell.Column / stitch)) % 2 == 1);
            layout.Color(flip ? Layout.Mirror(at) : at, colors[(outline ? colors.Length - 1 : slot) % colors.Length]);
        }
        if (ribbon)
        {
            var width = dice.Range(2, 4);
            foreach (var cell in Layout.Rect(2))
                layout.Color(cell, colors[(1 + (Math.Abs((2 * cell.Column) + (cell.Row % 2) - 10) / (2 * width))) % colors.Length]);
        }
        return layout.Prune();
    }

    /// <summary>Patches of colour in a shape that is the same on both sides.</summary>
    public static Layout Mirror(Dice dice, BubbleColor[] colors, int rows)
    {
        var widths = Enumerable.Range(0, rows).Select(_ => dice.Range(2, 6)).ToArray();
        var layout = new Layout();
        var left = Layout.Rect(rows).Where(cell => cell.Column <= Cell.RowWidth(cell.Row, Layout.Columns) / 2
            && Cell.RowWidth(cell.Row, Layout.Columns) / 2 - cell.Column <= widths[cell.Row] + (cell.Row == 0 ? 5 : 0)).ToList();
        Patches(dice, layout, left, colors, Region - 4);
        foreach (var cell in left)
            layout.Color(Layout.Mirror(cell), layout.ColorAt(cell));
        return layout.Prune();
    }

    /// <summary>Heavy heaps hanging from the top by a few thin links: cut a link and the heap falls.</summary>
    public static Layout Chains(Dice dice, BubbleColor[] colors, int rows)
    {
        var layout = new Layout();
        var links = dice.Value < 0.5f ? new[] { 2, 8 } : dice.Value < 0.5f ? new[] { 1, 5, 9 } : new[] { 5 };
        var linkRows = dice.Range(2, 4);
        for (var row = 0; row < linkRows; row++)
        {
            foreach (var column in links)
                layout.Color(new Cell(row, Math.Min(column, Cell.RowWidth(row, Layout.Columns) - 1)), colors[(row + column) % colors.Length]);
        }
        var heap = Enumerable.Range(linkRows, Math.Max(3, rows - linkRows)).SelectMany(Layout.Row).ToList();
        Patches(dice, layout, heap, colors, Region);
        return layout.Prune();
    }

    /// <summary>A hollow behind a shelf of rock that opens only at a wall: a bank shot reaches it.</summary>
    public static Layout Pocket(Dice dice, BubbleColor[] colors, int rows)
    {
        rows = Math.Max(rows, 8);
        var layout = new Layout();
        Patches(dice, layout, [.. Layout.Rect(rows)], colors, Region);
        var (top, depth, width) = (dice.Range(1, 3), dice.Range(2, 4), dice.Range(4, 7));
        var fromLeft = dice.Value < 0.5f;
        foreach (var cell in Layout.Rect(rows).Where(cell => cell.Row >= top))
        {
            var column = fromLeft ? cell.Column : Cell.RowWidth(cell.Row, Layout.Columns) - 1 - cell.Column;
            if (cell.Row < top + depth && column < width)
                layout.Remove(cell);
            else if (cell.Row == top + depth && column >= 1 && column <= width)
                layout.Put(cell, BubbleType.Rock);
            else if (column == 0 && cell.Row >= top)
                layout.Remove(cell);
        }
        return layout.Prune();
    }

    /// <summary>A board much taller than the screen, in wavy bands with patches between: it scrolls as it is cleared.</summary>
    public static Layout Tall(Dice dice, BubbleColor[] colors, int rows)
    {
        var layout = new Layout();
        var height = rows + dice.Range(7, 14);
        Patches(dice, layout, [.. Layout.Rect(height)], colors, Region);
        var gap = dice.Range(0, 3);
        foreach (var cell in Layout.Rect(height).Where(cell => cell.Row > 3 && (cell.Row + cell.Column / 3 + gap) % 7 == 0 && cell.Column % 4 != 1))
            layout.Remove(cell);
        return layout.Prune();
    }

    /// <summary>Rows of colour that wave across the board.</summary>
    public static Layout Bands(Dice dice, BubbleColor[] colors, int rows)
    {
        var layout = new Layout();
        var (thickness, wave, phase) = (dice.Range(1, 3), dice.Range(0.4f, 1.3f), dice.Range(0f, 6.3f));
        foreach (var cell in Layout.Rect(rows))
        {
            var across = MathF.Abs(cell.Column + (0.5f * (cell.Row % 2)) - 5);
            var band = (int)((cell.Row + (1.3f * MathF.Sin((across * wave) + phase)) + 2) / thickness);
            layout.Color(cell, colors[(band + (Math.Abs((2 * cell.Column) + (cell.Row % 2) - 10) / 7)) % colors.Length]);
        }
        var notch = dice.Range(2, 5);
        foreach (var cell in Layout.Row(rows - 1).Where(cell => cell.Column % notch == 0))
            layout.Remove(cell);
        return layout.Prune();
    }

    /// <summary>Rings of colour round one or two middles.</summary>
    public static Layout Rings(Dice dice, BubbleColor[] colors, int rows)
    {
        var layout = new Layout();
        Cell[] middles = dice.Value < 0.5f
            ? [new Cell(rows / 2, 5)]
            : [new Cell(rows / 2, 2), new Cell(rows / 2, 8)];
        var reach = middles.Length == 1 ? rows / 2 + 1 : 3;
        var thickness = dice.Range(1, 3);
        foreach (var cell in Layout.Rect(rows))
        {
            var distance = middles.Min(middle => Layout.Distance(cell, middle));
            if (distance <= reach || cell.Row == 0)
            {
                // Each ring is cut into a middle arc and two side arcs, so that no ring pops whole and lets all within it fall.
                var middle = middles.MinBy(middle => Layout.Distance(cell, middle));
                var side = MathF.Abs(cell.Column + (0.5f * (cell.Row % 2)) - middle.Column - (0.5f * (middle.Row % 2))) > distance * 0.5f ? 1 : 0;
                layout.Color(cell, colors[((distance / thickness) + side + (cell.Row == 0 && distance > reach ? 1 : 0)) % colors.Length]);
            }
        }
        return layout.Prune();
    }

    /// <summary>Columns of patches that hang side by side with narrow gaps between them.</summary>
    public static Layout Pillars(Dice dice, BubbleColor[] colors, int rows)
    {
        var layout = new Layout();
        var lengths = Enumerable.Range(0, 4).Select(_ => rows + dice.Range(-3, 2)).ToArray();
        var cells = Layout.Rect(rows + 1).Where(cell =>
        {
            var even = cell.Row % 2 == 0;
            var pillar = (even ? cell.Column : cell.Column + 1) / 3;
            var inGap = even ? cell.Column % 3 == 2 : false;
            return cell.Row == 0 || (!inGap && pillar < 4 && cell.Row < lengths[Math.Min(pillar, 3)]);
        }).ToList();
        Patches(dice, layout, cells, colors, Region);
        return layout.Prune();
    }

    /// <summary>Stripes that slant across, broken into short runs.</summary>
    public static Layout Diagonals(Dice dice, BubbleColor[] colors, int rows)
    {
        var layout = new Layout();
        var (width, slant) = (dice.Range(2, 5), dice.Value < 0.5f ? 1 : -1);
        foreach (var cell in Layout.Rect(rows))
        {
            var stripe = (int)Math.Floor((cell.Column + 0.5f * (cell.Row % 2) + slant * cell.Row * 0.5f + 40) / width);
            layout.Color(cell, colors[(stripe + (cell.Row / 4)) % colors.Length]);
        }
        var bite = dice.Range(3, 7);
        foreach (var cell in Layout.Rect(rows).Where(cell => cell.Row >= rows - 2 && Math.Abs(cell.Column - bite) <= 1))
            layout.Remove(cell);
        return layout.Prune();
    }

    /// <summary>A garden of flowers on short stems under a hedge: a middle of one colour, rings of petals round it.</summary>
    public static Layout Islands(Dice dice, BubbleColor[] colors, int rows)
    {
        var layout = new Layout();
        Patches(dice, layout, [.. Layout.Rect(2)], colors, Region - 2);
        var count = dice.Range(3, 5);
        for (var i = 0; i < count; i++)
        {
            var column = Math.Clamp((int)((i + 0.5f) * Layout.Columns / count), 1, 9);
            var stem = dice.Range(2, Math.Max(3, rows - 5));
            for (var row = 2; row < stem; row++)
                layout.Color(new Cell(row, Math.Min(column, Cell.RowWidth(row, Layout.Columns) - 1)), colors[(i + 2) % colors.Length]);
            var middle = new Cell(stem + 2, column);
            var petals = dice.Range(1, colors.Length);
            foreach (var cell in Layout.Rect(rows + 4).Where(cell => Layout.Distance(cell, middle) <= 2))
                layout.Color(cell, colors[(i + (Layout.Distance(cell, middle) == 0 ? 0 : petals * Layout.Distance(cell, middle))) % colors.Length]);
        }
        return layout.Prune();
    }

    /// <summary>A wedge that narrows downwards, in chevrons.</summary>
    public static Layout Funnel(Dice dice, BubbleColor[] colors, int rows)
    {
        var layout = new Layout();
        var pointDown = dice.Value < 0.6f;
        foreach (var cell in Layout.Rect(rows))
        {
            var half = pointDown ? 5.5f - cell.Row * 5f / rows : 1.5f + cell.Row * 4f / rows;
            var x = cell.Column + (cell.Row % 2 == 0 ? 0 : 0.5f) - 5;
            if (Math.Abs(x) <= half || cell.Row == 0)
                layout.Color(cell, colors[(int)((cell.Row / 2) + (Math.Abs(x) / 2)) % colors.Length]);
        }
        return layout.Prune();
    }

    /// <summary>Fills cells with patches of colour that grow from random seeds, so many bubbles each.</summary>
    /// <param name="round">Each patch grows outwards from its seed into a round blob, rather than straggling.</param>
    public static void Patches(Dice dice, Layout layout, List<Cell> cells, BubbleColor[] colors, int patchSize, bool round = true)
    {
        var open = new HashSet<Cell>(cells);
        var order = cells.ToList();
        dice.Shuffle(order);
        foreach (var seed in order)
        {
            if (!open.Contains(seed))
                continue;
            // A round patch takes its colour once grown, unlike all round it, so that two patches never merge into one.
            var color = round ? BubbleColor.None : Unlike([seed]);
            var size = dice.Range(Math.Max(1, patchSize - 2), patchSize + 1);
            var frontier = new List<Cell> { seed };
            List<Cell> patch = [];
            while (patch.Count < size && frontier.Count > 0)
            {
                var cell = round ? frontier.MinBy(next => Layout.Distance(next, seed)) : frontier[dice.Range(0, frontier.Count)];
                frontier.Remove(cell);
                if (!open.Remove(cell))
                    continue;
                layout.Color(cell, color);
                patch.Add(cell);
                frontier.AddRange(Layout.Around(cell).Where(open.Contains));
            }
            if (round)
            {
                color = Unlike(patch);
                patch.ForEach(cell => layout.Color(cell, color));
            }
        }

        BubbleColor Unlike(List<Cell> patch)
        {
            var near = patch.SelectMany(Layout.Around).Where(cell => layout.Has(cell) && !patch.Contains(cell)).Select(layout.ColorAt).ToHashSet();
            var choices = colors.Where(color => !near.Contains(color)).ToList();
            return choices.Count > 0 ? dice.Pick(choices) : dice.Pick(colors);
        }
    }
}
