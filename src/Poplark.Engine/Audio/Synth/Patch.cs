using System.Buffers;

namespace Poplark.Engine;

/// <summary>An instrument: sine overtones and a band of noise that follow the pitch of a note. Times are in seconds.</summary>
internal sealed record Patch
{
    private const float NyquistMargin = 0.45f * Mixer.SampleRate;
    private const float VibratoOnset = 0.25f;

    /// <summary>Each is [multiple of the pitch, level, decay time]; a decay of 0 sustains.</summary>
    public float[][] Overtones { get; init; } = [];

    public float Attack { get; init; } = 0.003f;

    /// <summary>How long the sound takes to die once the note has ended.</summary>
    public float Release { get; init; } = 0.1f;

    /// <summary>Semitones off pitch at the start of a note, gone after about <see cref="BendTime"/>.</summary>
    public float Bend { get; init; }

    public float BendTime { get; init; } = 0.03f;

    /// <summary>Depth in semitones.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 5;

    public NoiseBand? Noise { get; init; }

    /// <summary>How many samples a note takes, with its release.</summary>
    public int LengthOf(float seconds) => (int)((seconds + Release) * Mixer.SampleRate);

    /// <summary>Plays one note, in mono, gliding evenly through <paramref name="pitches"/> (MIDI numbers).</summary>
    public void Render(Span<float> samples, int[] pitches, float seconds)
    {
        samples.Clear();
        using var rented = MemoryPool<float>.Shared.Rent(samples.Length);
        var hertz = rented.Memory.Span[..samples.Length];
        TracePitch(hertz, pitches, seconds);
        foreach (var overtone in Overtones)
            AddOvertone(samples, hertz, overtone[0], overtone[1], overtone[2]);
        Noise?.AddTo(samples, hertz);

        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Mixer.SampleRate;
            var falling = Math.Min(1, (seconds + Release - time) / Release);
            samples[i] *= Math.Min(1, time / Attack) * falling * falling;
        }
    }

    /// <summary>What a level is multiplied by, each sample, to fall to 1/e in the given time.</summary>
    internal static float DecayPerSample(float seconds) => seconds > 0 ? MathF.Exp(-1 / (seconds * Mixer.SampleRate)) : 1;

    private void TracePitch(Span<float> hertz, int[] pitches, float seconds)
    {
        for (var i = 0; i < hertz.Length; i++)
        {
            var time = (float)i / Mixer.SampleRate;
            var along = Math.Min(1, time / seconds) * (pitches.Length - 1);
            var from = (int)along;
            var pitch = float.Lerp(pitches[from], pitches[Math.Min(from + 1, pitches.Length - 1)], along - from);
            if (Bend != 0)
                pitch += Bend * MathF.Exp(-time / BendTime);
            if (Vibrato != 0)
                pitch += Vibrato * Math.Min(1, time / VibratoOnset) * MathF.Sin(MathF.Tau * VibratoRate * time);
            hertz[i] = 440 * MathF.Pow(2, (pitch - 69) / 12);
        }
    }

    private static void AddOvertone(Span<float> samples, ReadOnlySpan<float> hertz, float multiple, float level, float decay)
    {
        const float Inaudible = 1e-4f;
        var fade = DecayPerSample(decay);
        var phase = 0f;
        for (var i = 0; i < samples.Length && level > Inaudible; i++)
        {
            var frequency = hertz[i] * multiple;
            if (frequency < NyquistMargin)
                samples[i] += level * MathF.Sin(MathF.Tau * phase);
            phase += frequency / Mixer.SampleRate;
            phase -= (int)phase;
            level *= fade;
        }
    }
}
