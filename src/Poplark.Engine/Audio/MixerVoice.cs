/*
 * Mixes one clip into the output buffer, resampled by pitch and with its gain ramped towards the
 * channel's volume. Mixer calls Start and AddTo under its lock, and a null Channel marks the slot
 * as free. Setting Stopping only asks for an end: AddTo fades the voice out and then frees the
 * slot.
 */
namespace Poplark.Engine;

/// <summary>One of the mixer's slots: a clip being played. It is silent, and waits, until its samples are ready.</summary>
internal sealed class MixerVoice
{
    /// <summary>Any change of volume is spread over this many seconds, since a jump is heard as a click.</summary>
    private const float Ramp = 0.015f;
    private const float RampPerFrame = 1 / (Ramp * Mixer.SampleRate);

    private float gain;

    public MixerChannel? Channel { get; private set; }

    public Task<short[]>? Samples { get; private set; }

    public bool IsOneShot { get; private set; }

    public bool Stopping { get; set; }

    /// <summary>In frames.</summary>
    public double Position { get; private set; }

    public void Start(MixerChannel channel, Task<short[]> samples, bool oneShot)
    {
        (Channel, Samples, IsOneShot) = (channel, samples, oneShot);
        (Position, Stopping, gain) = (0, false, channel.Volume);
    }

    public void AddTo(Span<float> output, bool paused)
    {
        if (Channel is not { } channel || Samples is not { } samples)
            return;
        // Result is read only once the task has completed, so the audio thread never blocks; a
        // failed task ends the voice.
        var ended = samples.IsCompleted ? !samples.IsCompletedSuccessfully || Play(channel, samples.Result, output, paused) : Stopping;
        if (ended)
            (Channel, Samples) = (null, null);
    }

    /// <summary>True once the voice has ended.</summary>
    private bool Play(MixerChannel channel, short[] samples, Span<float> output, bool paused)
    {
        var frames = samples.Length / 2;
        var loop = channel.Loop && !IsOneShot;
        var halting = Stopping || paused || channel.Paused;
        var target = halting ? 0 : channel.Volume;
        var pitch = channel.Pitch;
        for (var i = 0; i < output.Length; i += 2)
        {
            // A paused voice keeps its slot and position here, while a stopping one ends.
            if (halting && (gain == 0 || Position == 0))
                return Stopping;
            // Min and Max land exactly on the target, so the gain == 0 test above can succeed.
            gain = gain < target ? Math.Min(target, gain + RampPerFrame) : Math.Max(target, gain - RampPerFrame);

            var frame = (int)Position;
            // The last frame blends into the first when looping, else into itself.
            var next = frame + 1 < frames ? frame + 1 : loop ? 0 : frame;
            var between = (float)(Position - frame);
            var scale = gain / short.MaxValue;
            output[i] += scale * float.Lerp(samples[2 * frame], samples[2 * next], between);
            output[i + 1] += scale * float.Lerp(samples[2 * frame + 1], samples[2 * next + 1], between);

            Position += pitch;
            if (Position < frames)
                continue;
            if (!loop)
                return true;
            // Keeps the overshoot: with 1000 frames, 1001.5 becomes 1.5.
            Position %= frames;
        }
        return false;
    }
}
