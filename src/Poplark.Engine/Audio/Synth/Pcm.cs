namespace Poplark.Engine;

/// <summary>Arithmetic on 16-bit samples that saturates instead of wrapping round.</summary>
internal static class Pcm
{
    public static short From(float value) => (short)Math.Clamp((int)MathF.Round(value), short.MinValue, short.MaxValue);

    public static void Add(ref short sample, float value) => sample = From(sample + value);
}
