using SkiaSharp;

namespace Poplark.Engine;

/// <summary>
/// The parts of a surface to draw again, as a few pixel rectangles. Two are joined when one rectangle round both costs
/// no more pixels than the two, and when there are too many the pair that wastes least is joined. They may overlap:
/// drawing a part again gives the same pixels.
/// </summary>
internal sealed class Regions
{
    private const int Most = 12;

    private readonly List<SKRectI> rects = [];

    public IReadOnlyList<SKRectI> Rects => rects;

    /// <summary>Counts what overlaps twice, as drawing does.</summary>
    public long Area
    {
        get
        {
            long area = 0;
            foreach (var rect in rects)
                area += (long)rect.Width * rect.Height;
            return area;
        }
    }

    public void Clear() => rects.Clear();

    public void Add(SKRectI rect)
    {
        if (rect.IsEmpty)
            return;
        for (int i = rects.Count - 1; i >= 0; i--)
        {
            if (Waste(rects[i], rect) <= 0)
            {
                rect = SKRectI.Union(rect, rects[i]);
                rects.RemoveAt(i);
                i = rects.Count;
            }
        }
        rects.Add(rect);
        if (rects.Count > Most)
            JoinCheapestPair();
    }

    public void Add(Regions other)
    {
        foreach (var rect in other.rects)
            Add(rect);
    }

    public bool Overlaps(SKRectI box)
    {
        foreach (var rect in rects)
        {
            if (rect.IntersectsWith(box))
                return true;
        }
        return false;
    }

    private static long Waste(SKRectI a, SKRectI b)
    {
        var union = SKRectI.Union(a, b);
        return ((long)union.Width * union.Height) - ((long)a.Width * a.Height) - ((long)b.Width * b.Height);
    }

    private void JoinCheapestPair()
    {
        (int A, int B) best = (0, 1);
        long least = long.MaxValue;
        for (int a = 0; a < rects.Count; a++)
        {
            for (int b = a + 1; b < rects.Count; b++)
            {
                long waste = Waste(rects[a], rects[b]);
                if (waste < least)
                    (best, least) = ((a, b), waste);
            }
        }
        var joined = SKRectI.Union(rects[best.A], rects[best.B]);
        rects.RemoveAt(best.B);
        rects.RemoveAt(best.A);
        Add(joined);
    }
}
