namespace Poplark.Engine;

/// <summary>A route that is travelled at an even pace, whatever the spacing of the points that shape it.</summary>
public sealed class Spline
{
    private const int BezierSteps = 32;

    private readonly Vector2[] points;
    private readonly float[] distances;

    private Spline(Vector2[] points)
    {
        ArgumentOutOfRangeException.ThrowIfZero(points.Length);
        this.points = points;
        distances = new float[points.Length];
        for (int i = 1; i < points.Length; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
    }

    public float Length => distances[^1];

    public static Spline Straight(params IEnumerable<Vector2> points) => new([.. points]);

    /// <summary>A cubic curve. The handles are positions, not offsets.</summary>
    public static Spline Bezier(Vector2 start, Vector2 startHandle, Vector2 endHandle, Vector2 end) =>
        Straight(Enumerable.Range(0, BezierSteps + 1)
            .Select(step => BezierPoint((float)step / BezierSteps, start, startHandle, endHandle, end)));

    /// <summary>A Catmull-Rom curve, which passes through every point.</summary>
    public static Spline Through(IReadOnlyList<Vector2> points, int stepsPerSegment = 10)
    {
        var samples = new List<Vector2> { points[0] };
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var (from, to) = (points[i], points[i + 1]);
            var fromHandle = from + (to - points[Math.Max(i - 1, 0)]) / 6;
            var toHandle = to - (points[Math.Min(i + 2, points.Count - 1)] - from) / 6;
            for (int step = 1; step <= stepsPerSegment; step++)
                samples.Add(BezierPoint((float)step / stepsPerSegment, from, fromHandle, toHandle, to));
        }
        return Straight(samples);
    }

    public static Vector2 BezierPoint(float t, Vector2 start, Vector2 startHandle, Vector2 endHandle, Vector2 end)
    {
        float u = 1 - t;
        return u * u * u * start + 3 * u * u * t * startHandle + 3 * u * t * t * endHandle + t * t * t * end;
    }

    /// <summary>The point at a share (0 to 1) of the length.</summary>
    public Vector2 PointAt(float share)
    {
        if (share >= 1 || Length == 0) return points[^1];
        if (share <= 0) return points[0];
        int end = SegmentEnd(share);
        float along = (share * Length - distances[end - 1]) / (distances[end] - distances[end - 1]);
        return Vector2.Lerp(points[end - 1], points[end], along);
    }

    /// <summary>The direction of travel in degrees, counter-clockwise from the x axis.</summary>
    public float HeadingAt(float share)
    {
        if (Length == 0) return 0;
        int end = SegmentEnd(share);
        return (points[end] - points[end - 1]).Angle();
    }

    private int SegmentEnd(float share)
    {
        float distance = Math.Min(share, 1) * Length;
        int end = 1;
        while (distances[end] < distance || distances[end] == 0) end++;
        return end;
    }
}
