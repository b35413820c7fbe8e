using Poplark.Board;
using Poplark.Play;

namespace Poplark.Tools;

/// <summary>
/// How good a shot looks to a decent player who thinks one shot ahead: what it pops, what it sets off and what falls
/// after it. It does not know the rules' fine print, only what the board shows.
/// </summary>
public static class ShotJudge
{
    /// <summary>A ball that a black hole eats is worse than one that merely hangs.</summary>
    private const float Swallowed = -3;

    private const float PerPop = 1, PerDrop = 1.4f, PerFreedLark = 6, PerLostColor = 0.6f;

    /// <summary>A ball that pops nothing is still better beside its own colour, and better high than low.</summary>
    private const float PerFriend = 0.35f, PerRowDown = 0.015f;

    private const int MinGroup = ColorBubble.MinCluster;
    private const int RocketRows = 6;

    public static float Weigh(BoardView view, Cell cell, BubbleType ball, BubbleColor color, GameMode mode)
    {
        if (view.Pieces.ContainsKey(cell) && view.At(cell)!.Value.Type != BubbleType.Glass)
            return Swallowed;
        var around = view.Around(cell).ToList();
        if (around.Exists(next => view.Pieces[next].Type == BubbleType.BlackHole))
            return Swallowed;

        var gone = new HashSet<Cell>();
        var score = 0f;
        var popped = false;
        if (ball == BubbleType.Normal)
        {
            var group = view.GroupOf(cell, color);
            group.Remove(cell);
            if (group.Count + 1 >= MinGroup)
            {
                popped = true;
                foreach (var member in group)
                {
                    if (view.Pieces[member].IsTwoColored)
                        score += PerLostColor;
                    else
                        gone.Add(member);
                }
            }
        }
        else
        {
            gone.UnionWith(StruckBy(ball, cell).Where(view.Pieces.ContainsKey));
            popped = gone.Count > 0;
        }

        foreach (var next in around)
        {
            switch (view.Pieces[next].Type)
            {
                case BubbleType.Bomb:
                    gone.Add(next);
                    gone.UnionWith(next.Disc(1).Where(view.Pieces.ContainsKey));
                    break;
                case BubbleType.Slash:
                    gone.UnionWith(view.Pieces.Keys.Where(other => other.Row == next.Row));
                    break;
                case BubbleType.Rocket:
                    gone.UnionWith(view.Pieces.Keys.Where(other => other.Column == next.Column
                        && other.Row <= next.Row && other.Row > next.Row - RocketRows));
                    break;
                case BubbleType.Target:
                    gone.Add(next);
                    break;
            }
        }
        popped |= gone.Count > 0;

        var fallen = view.CutOff(gone, popped || ball != BubbleType.Normal ? null : cell);
        score += Count(view, gone, mode, PerPop) + Count(view, fallen, mode, PerDrop);
        if (!popped)
            score += PerFriend * around.Count(next => view.Pieces[next].Shows(color)) - PerRowDown * cell.Row;
        return score;
    }

    /// <summary>The cells that a colourless ball strikes where it lands.</summary>
    private static IEnumerable<Cell> StruckBy(BubbleType ball, Cell cell) => ball switch
    {
        BubbleType.Partner => cell.DiscRow(3, 0).Concat(cell.DiscRow(2, -1)).Append(cell),
        _ => cell.Disc(2).Append(cell),
    };

    private static float Count(BoardView view, IEnumerable<Cell> cells, GameMode mode, float each)
    {
        var sum = 0f;
        foreach (var cell in cells)
        {
            var type = view.Pieces[cell].Type;
            sum += type == BubbleType.Target ? PerFreedLark * (mode == GameMode.CollectCake ? 1 : 0.2f)
                : type.MustBeCleared() || mode == GameMode.CollectCake ? each : each * 0.3f;
        }
        return sum;
    }
}
