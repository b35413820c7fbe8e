namespace Poplark.Engine;

/// <summary>A value over time: cubic between its keys, level outside them.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value, float Slope)[] keys;

    public Curve(params (float Time, float Value, float Slope)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = [.. keys.OrderBy(key => key.Time)];
    }

    /// <summary>A curve that comes to rest at every key, so it never leaves their range.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new([.. keys.Select(key => (key.Time, key.Value, 0f))]);

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;

        int next = 1;
        while (keys[next].Time <= time) next++;
        var (from, to) = (keys[next - 1], keys[next]);
        float span = to.Time - from.Time, t = (time - from.Time) / span, rest = 1 - t;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + span * t * rest * (from.Slope * rest - to.Slope * t);
    }
}
