using Poplark.Board;
using Poplark.Play;

namespace Poplark.Tools;

/// <summary>A level laid out and not yet priced: its board, what it was meant to be and the design it came from.</summary>
public sealed record Design(LevelPlan Plan, string Motif, Layout Layout);

/// <summary>Lays out levels: the hand-made ones as they are, the others from a motif and the level's plan.</summary>
public static class LevelDesigner
{
    public const int HandMade = 20;

    /// <summary>Fewer bubbles than this make no level worth the name.</summary>
    private const int FewestBubbles = 24;

    private const int Attempts = 60;

    /// <summary>No one group of a colour may bring down more than this share of the board, with what hangs from it.</summary>
    private const float MostInOneShot = 0.4f;

    /// <summary>Motifs that show a new kind plainly.</summary>
    private static readonly string[] Plain = ["bands", "mirror", "rings", "diagonals", "picture"];

    public static Design HandDesign(int level)
    {
        var (mode, rows) = HandLevels.All[level - 1];
        var layout = HandLevels.LayoutOf(rows);
        var plan = new LevelPlan(level, LevelPlan.DifficultyOf(level), layout.Normals().Select(layout.ColorAt).Distinct().Count(), mode,
            null, [], false);
        return new Design(plan, "hand", layout);
    }

    /// <summary>A new design for a generated level, unlike the ones taken and not of the motif before it.</summary>
    /// <param name="attempt">Counts the designs of this level thrown away, so that each try differs.</param>
    public static Design Generate(int level, int attempt, string? previousMotif, ISet<string> taken)
    {
        var dice = new Dice((level * 7919) + (attempt * 104729) + 11);
        for (var i = 0; i < Attempts; i++)
        {
            var plan = LevelPlan.For(level, dice);
            var choices = Motifs.All.Where(motif => motif.Name != previousMotif && (!plan.Intro || Plain.Contains(motif.Name))).ToList();
            var (name, make) = dice.Pick(choices);
            var colors = BubbleVarietyHelper.Colors.ToArray();
            dice.Shuffle(colors);
            colors = colors[..plan.Colors];

            var layout = make(dice, colors, Motifs.RowsFor(plan, dice));
            Dressing.Dress(layout, plan, dice, colors);
            if (Fault(layout, plan) == null && !taken.Contains(layout.ShapeKey))
                return new Design(plan, name, layout);
        }
        throw new InvalidOperationException($"No design for level {level} came out right.");
    }

    /// <summary>Why a laid-out board cannot be a level; null when it can.</summary>
    public static string? Fault(Layout layout, LevelPlan plan)
    {
        if (layout.Cells.Count() < FewestBubbles)
            return "too few bubbles";
        if (!layout.Cells.Any(cell => cell.Row == 0))
            return "nothing in the top row";
        if (layout.CutOff() is [var loose, ..])
            return $"{loose} hangs cut off";
        var colors = layout.Normals().Select(layout.ColorAt).Distinct().Count();
        if (colors < Math.Min(3, plan.Colors))
            return "too few colours";
        if (layout.BiggestShot() is var biggest && biggest > MostInOneShot * layout.Cells.Count())
            return $"one shot brings down {biggest} bubbles";
        if (plan.Mode == GameMode.CollectCake && !layout.Cells.Any(cell => layout.IsKind(cell, BubbleType.Target)))
            return "no larks to free";
        if (plan.Featured is { } kind && !layout.Cells.Any(cell => layout.IsKind(cell, kind)))
            return $"no {kind}";
        return null;
    }
}
