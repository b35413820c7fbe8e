namespace Poplark.Engine;

/// <summary>Filtered noise centred on a multiple of a note's pitch: breath, a mallet's tap, a shaker, a blast.</summary>
internal sealed record NoiseBand
{
    private const float HighestCentre = 0.3f * Mixer.SampleRate;

    public float Level { get; init; } = 1;

    public float Multiple { get; init; } = 1;

    /// <summary>The filter's Q: about 1 is a hiss, 10 nearly a tone.</summary>
    public float Focus { get; init; } = 1.5f;

    /// <summary>Seconds; 0 sustains.</summary>
    public float Decay { get; init; }

    public void AddTo(Span<float> samples, ReadOnlySpan<float> hertz)
    {
        // A fixed seed: a clip sounds the same on every run and takes nothing from the game's chance.
        var random = new Random(samples.Length);
        var fade = Patch.DecayPerSample(Decay);
        float level = Level, band = 0, low = 0, smooth = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // A state-variable filter, which stays stable while its centre sweeps.
            var centre = Math.Min(hertz[i] * Multiple, HighestCentre);
            var g = MathF.Tan(MathF.PI * centre / Mixer.SampleRate);
            var passed = (band + g * (random.NextSingle() * 2 - 1 - low)) / (1 + g * (g + 1 / Focus));
            band = 2 * passed - band;
            low += 2 * g * passed;
            smooth += Math.Min(1, 3 * g) * (passed - smooth);

            // A low or narrow band lets less through; make that up, so that Level means the same everywhere.
            samples[i] += level * smooth / MathF.Sqrt(g * Focus);
            level *= fade;
        }
    }
}
