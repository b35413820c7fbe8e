namespace Poplark.Engine;

/// <summary>A small, warm room: damped echoes side by side, then two all-pass filters that smear them.</summary>
internal static class Reverb
{
    private const float Feedback = 0.76f;
    private const float Brightness = 0.55f;
    private const float Diffusion = 0.5f;
    private const float InputLevel = 0.12f;
    private const int LeadInFrames = 2 * Mixer.SampleRate;

    /// <summary>Added to each delay of the right side, so that the two sides differ and the room has width.</summary>
    private const int Spread = 19;

    // In samples; prime, so that the echoes never line up and ring.
    private static ReadOnlySpan<int> EchoDelays => [809, 877, 947, 1031, 1097, 1181];

    private static ReadOnlySpan<int> SmearDelays => [401, 163];

    /// <summary>Seconds until the room can no longer be heard; a faint one is lost sooner.</summary>
    public static float TailOf(float amount) => Math.Min(1, 1.5f * amount);

    public static void Apply(short[] stereo, float amount, bool loop)
    {
        // A loop begins in the room that its own ending has left ringing.
        var leadIn = loop ? Math.Min(stereo.Length, 2 * LeadInFrames) : 0;
        ApplyToSide(stereo, 0, amount, leadIn);
        ApplyToSide(stereo, 1, amount, leadIn);
    }

    private static void ApplyToSide(short[] stereo, int side, float amount, int leadIn)
    {
        var echoes = Lines(EchoDelays, side);
        var smears = Lines(SmearDelays, side);
        for (var i = side - leadIn; i < stereo.Length; i += 2)
        {
            var dry = InputLevel * stereo[i < 0 ? stereo.Length + i : i];
            var wet = 0f;
            foreach (var echo in echoes)
                wet += echo.Echo(dry);
            foreach (var smear in smears)
                wet = smear.Smear(wet);
            if (i >= 0)
                Pcm.Add(ref stereo[i], amount * wet);
        }
    }

    private static DelayLine[] Lines(ReadOnlySpan<int> delays, int side) =>
        [.. delays.ToArray().Select(delay => new DelayLine(delay + side * Spread))];

    private sealed class DelayLine(int length)
    {
        private readonly float[] line = new float[length];
        private int at;
        private float damped;

        public float Echo(float input)
        {
            var delayed = line[at];
            damped += Brightness * (delayed - damped);
            Push(input + Feedback * damped);
            return delayed;
        }

        public float Smear(float input)
        {
            var delayed = line[at];
            var fed = input + Diffusion * delayed;
            Push(fed);
            return delayed - Diffusion * fed;
        }

        private void Push(float sample)
        {
            line[at] = sample;
            if (++at == line.Length)
                at = 0;
        }
    }
}
