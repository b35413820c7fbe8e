namespace Poplark.Engine;

/// <summary>A score read through and given its instruments: its length is known, and it is ready to be synthesised.</summary>
internal sealed class Arrangement
{
    private const float EndFade = 0.05f;

    private readonly Score score;
    private readonly (Track Track, Patch Patch, Note[] Notes)[] voices;
    private readonly int steps;
    private readonly int ringingFrames;

    /// <exception cref="FormatException">The score is miswritten or names an unknown patch.</exception>
    public Arrangement(Score score, IReadOnlyDictionary<string, Patch> patches)
    {
        this.score = score;
        var chords = Notation.Words(score.Chords).ToArray();
        voices = [.. score.Tracks.Select(track => (
            track,
            patches.GetValueOrDefault(track.Patch) ?? throw new FormatException($"There is no patch '{track.Patch}'."),
            track.Read(score.Bar, chords).ToArray()))];
        steps = Math.Max(chords.Length * score.Bar, voices.SelectMany(voice => voice.Notes).Max(note => note.Start + note.Steps));

        var lastSound = voices.Max(voice => voice.Notes.Max(note => TimeOf(note.Start + note.Steps)) + voice.Patch.Release);
        var ringing = Math.Max(TimeOf(steps), lastSound + Reverb.TailOf(score.Room));
        ringingFrames = FrameOf(ringing) + 1;
        Frames = score.Loop ? FrameOf(TimeOf(steps)) : ringingFrames;
    }

    public int Frames { get; }

    public bool Loops => score.Loop;

    /// <summary>Synthesises the whole, as interleaved stereo. Slow, and safe on any thread.</summary>
    public short[] Render()
    {
        var mix = new float[2 * ringingFrames];
        foreach (var (track, patch, notes) in voices)
            AddTrack(mix, track, patch, notes);
        if (score.Room > 0)
            Reverb.Apply(mix, score.Room);

        var fadeLength = 2 * FrameOf(EndFade);
        for (var i = 0; score.Room > 0 && i < Math.Min(fadeLength, mix.Length); i++)
            mix[^(i + 1)] *= (float)i / fadeLength;
        for (var i = 2 * Frames; i < mix.Length; i++)
            mix[i % (2 * Frames)] += mix[i];
        return Normalised(mix.AsSpan(0, 2 * Frames));
    }

    private void AddTrack(float[] mix, Track track, Patch patch, Note[] notes)
    {
        // Music repeats a few dozen notes hundreds of times.
        var played = new Dictionary<(string Pitches, int Milliseconds), float[]>();
        var (right, left) = MathF.SinCos((track.Pan + 1) * MathF.PI / 4);
        foreach (var note in notes)
        {
            var milliseconds = (int)(1000 * (TimeOf(note.Start + note.Steps) - TimeOf(note.Start)));
            var key = (string.Join(' ', note.Pitches), milliseconds);
            if (!played.TryGetValue(key, out var samples))
                played[key] = samples = patch.Render(note.Pitches, milliseconds / 1000f);

            var at = 2 * FrameOf(TimeOf(note.Start));
            var level = track.Level * note.Level;
            foreach (var sample in samples)
            {
                mix[at++] += sample * level * left;
                mix[at++] += sample * level * right;
            }
        }
    }

    private short[] Normalised(ReadOnlySpan<float> mix)
    {
        var loudest = 1e-6f;
        foreach (var sample in mix)
            loudest = Math.Max(loudest, Math.Abs(sample));
        var scale = score.Peak * short.MaxValue / loudest;
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
            samples[i] = (short)MathF.Round(mix[i] * scale);
        return samples;
    }

    private double TimeOf(int step) =>
        score.Step * (score.Spins ? steps * Unease(Unease((double)step / steps)) : step + step % 2 * (double)score.Swing);

    /// <summary>When a smooth start-and-stop motion has covered the given share of its way, as a share of its time.</summary>
    private static double Unease(double covered) => 0.5 - Math.Sin(Math.Asin(Math.Clamp(1 - 2 * covered, -1, 1)) / 3);

    private static int FrameOf(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);
}
