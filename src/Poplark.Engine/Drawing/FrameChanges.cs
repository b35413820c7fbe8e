using SkiaSharp;

namespace Poplark.Engine;

/// <summary>One graphic of a frame as a trace saw it. The box is in surface pixels, cut to the graphic's clip.</summary>
internal readonly record struct Traced(int Look, int Place, SKRectI Box, Rect Clip, float ClipRadius);

/// <summary>
/// Where a frame differs from the last, for two layers: what lies beneath a full-screen cover, and the cover with what
/// is on it. A graphic that changed, came, went, or moved in the order dirties where it was and where it is; the
/// upper layer is made from the lower, so it is dirty wherever the lower is.
/// </summary>
/// <remarks>
/// Beneath a dark cover, motion may be held: a graphic that only moved or faded is left where it was drawn, as long as
/// nothing else beneath changed. What changes its picture, text or tint, comes or goes, is drawn at once, and then
/// everything held moves to where it now is.
/// </remarks>
internal sealed class FrameChanges
{
    private readonly List<(Graphic Graphic, Seen Was, Seen Now)> moved = [];
    private Dictionary<Graphic, Seen> last = [], next = [];

    public Regions Beneath { get; } = new();

    public Regions Above { get; } = new();

    /// <param name="split">The first graphic of the upper layer; those before it, from the start, are beneath.</param>
    /// <param name="holdsMotion">Whether what only moved beneath is left as it was drawn.</param>
    public void Compare(ReadOnlySpan<DrawList.Item> items, IReadOnlyList<Traced> traced, int start, int split, bool holdsMotion = false)
    {
        Beneath.Clear();
        Above.Clear();
        int lastBeneath = -1, lastAbove = -1;
        for (int i = start; i < items.Length; i++)
        {
            var now = traced[i];
            if (now.Box.IsEmpty)
                continue;
            bool beneath = i < split;
            var layer = beneath ? Beneath : Above;
            ref int lastRank = ref beneath ? ref lastBeneath : ref lastAbove;
            var seen = new Seen(beneath, i, now);
            if (last.Remove(items[i].Graphic, out var was))
            {
                if (holdsMotion && beneath && was.Beneath && was.Rank >= lastRank && was.Traced != now && OnlyMoved(was.Traced, now))
                    moved.Add((items[i].Graphic, was with { Rank = i }, seen));
                else if (was.Beneath != beneath || was.Traced != now || was.Rank < lastRank)
                {
                    (was.Beneath ? Beneath : Above).Add(was.Traced.Box);
                    layer.Add(now.Box);
                }
                lastRank = Math.Max(lastRank, was.Rank);
            }
            else
                layer.Add(now.Box);
            next[items[i].Graphic] = seen;
        }
        foreach (var gone in last.Values)
            (gone.Beneath ? Beneath : Above).Add(gone.Traced.Box);
        bool holds = Beneath.Rects.Count == 0;
        foreach (var (graphic, was, now) in moved)
        {
            if (holds)
                next[graphic] = was;
            else
            {
                Beneath.Add(was.Traced.Box);
                Beneath.Add(now.Traced.Box);
            }
        }
        moved.Clear();
        last.Clear();
        (last, next) = (next, last);
        Above.Add(Beneath);
    }

    /// <summary>After a frame that was not compared, nothing of the last one can be trusted.</summary>
    public void Forget() => last.Clear();

    private static bool OnlyMoved(Traced was, Traced now) => was.Look == now.Look && was.Clip == now.Clip && was.ClipRadius == now.ClipRadius;

    private readonly record struct Seen(bool Beneath, int Rank, Traced Traced);
}
