namespace Poplark.Engine;

/// <summary>
/// Sums everything that is playing into interleaved stereo. The game starts and stops voices on its thread while the
/// sound device calls <see cref="Mix"/> on another; mixing allocates nothing.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 32000;
    public const int Channels = 2;

    private const int VoiceCount = 32;

    // The limiter leaves what is under the knee alone, and bends the rest so that it never reaches the ceiling.
    private const float Knee = 0.7f;
    private const float Ceiling = 0.92f;
    private const float RecoveryPerFrame = 1 / (0.15f * SampleRate);

    private readonly Lock gate = new();
    private readonly MixerVoice[] voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new MixerVoice())];
    private float limiterGain = 1;
    private volatile bool paused;

    /// <summary>Fades every voice out and holds it where it is.</summary>
    public bool Paused
    {
        get => paused;
        set => paused = value;
    }

    /// <summary>Overwrites <paramref name="output"/> with the next stretch of sound.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(output, paused);
            Limit(output);
        }
    }

    internal void Play(MixerChannel channel, Task<short[]> samples, bool oneShot)
    {
        lock (gate)
        {
            // Twenty bubbles popping in one frame would be one pop, twenty times as loud.
            if (oneShot && voices.Any(voice => voice.Samples == samples && voice is { IsOneShot: true, Position: 0, Stopping: false }))
                return;
            var slot = Array.Find(voices, voice => voice.Channel is null)
                ?? voices.Where(voice => voice.IsOneShot).MaxBy(voice => voice.Position);
            slot?.Start(channel, samples, oneShot);
        }
    }

    internal void Stop(MixerChannel channel, bool oneShotsToo)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Stopping |= voice.Channel == channel && (oneShotsToo || !voice.IsOneShot);
        }
    }

    private void Limit(Span<float> output)
    {
        const float Headroom = Ceiling - Knee;
        for (var i = 0; i < output.Length; i += Channels)
        {
            limiterGain += (1 - limiterGain) * RecoveryPerFrame;
            var peak = Math.Max(Math.Abs(output[i]), Math.Abs(output[i + 1]));
            if (peak > Knee)
                limiterGain = Math.Min(limiterGain, (Knee + Headroom * MathF.Tanh((peak - Knee) / Headroom)) / peak);
            output[i] *= limiterGain;
            output[i + 1] *= limiterGain;
        }
    }
}
