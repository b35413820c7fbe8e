using System.Buffers;

namespace Poplark.Engine;

/// <summary>A score read through and given its instruments: its length is known, and it is ready to be synthesised.</summary>
internal sealed class Arrangement
{
    private const float EndFade = 0.05f;

    /// <summary>The sample value of a note at level 1. Notes are summed straight into 16 bits, so this leaves headroom.</summary>
    private const float FullNote = 8000;

    private readonly Score score;
    private readonly (Track Track, Patch Patch, Note[] Notes)[] voices;
    private readonly int steps;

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
        Frames = FrameOf(score.Loop ? TimeOf(steps) : lastSound + Reverb.TailOf(score.Room));
    }

    public int Frames { get; }

    public bool Loops => score.Loop;

    /// <summary>Synthesises the whole, as interleaved stereo. Slow, and safe on any thread.</summary>
    public short[] Render()
    {
        var mix = new short[2 * Frames];
        foreach (var (track, patch, notes) in voices)
            AddTrack(mix, track, patch, notes);
        if (score.Room > 0)
            Reverb.Apply(mix, score.Room, score.Loop);
        Finish(mix);
        return mix;
    }

    private void AddTrack(short[] mix, Track track, Patch patch, Note[] notes)
    {
        var (right, left) = MathF.SinCos((track.Pan + 1) * MathF.PI / 4);

        // Music repeats a few dozen notes hundreds of times, so each is synthesised once.
        foreach (var alike in notes.GroupBy(note => (Pitches: string.Join(' ', note.Pitches), Seconds: SecondsOf(note))))
        {
            var length = patch.LengthOf(alike.Key.Seconds);
            using var rented = MemoryPool<float>.Shared.Rent(length);
            var samples = rented.Memory.Span[..length];
            patch.Render(samples, alike.First().Pitches, alike.Key.Seconds);
            foreach (var note in alike)
                AddNote(mix, samples, FrameOf(TimeOf(note.Start)), FullNote * track.Level * note.Level * new Vector2(left, right));
        }
    }

    /// <summary>What rings past the end of a loop comes round to its beginning.</summary>
    private static void AddNote(short[] mix, ReadOnlySpan<float> samples, int frame, Vector2 level)
    {
        var at = 2 * frame;
        foreach (var sample in samples)
        {
            if (at >= mix.Length)
                at = 0;
            Pcm.Add(ref mix[at++], sample * level.X);
            Pcm.Add(ref mix[at++], sample * level.Y);
        }
    }

    /// <summary>Brings the mix to the score's peak, and fades out what is left of the room.</summary>
    private void Finish(short[] mix)
    {
        var loudest = 1;
        foreach (int sample in mix)
            loudest = Math.Max(loudest, Math.Abs(sample));
        var scale = score.Peak * short.MaxValue / loudest;
        var fadeLength = score.Loop ? 1f : 2 * FrameOf(EndFade);
        for (var i = 0; i < mix.Length; i++)
            mix[i] = Pcm.From(mix[i] * scale * Math.Min(1, (mix.Length - i) / fadeLength));
    }

    private float SecondsOf(Note note) => (float)Math.Round(TimeOf(note.Start + note.Steps) - TimeOf(note.Start), 3);

    private double TimeOf(int step) =>
        score.Step * (score.Spins ? steps * Unease(Unease((double)step / steps)) : step + step % 2 * (double)score.Swing);

    /// <summary>When a smooth start-and-stop motion has covered the given share of its way, as a share of its time.</summary>
    private static double Unease(double covered) => 0.5 - Math.Sin(Math.Asin(Math.Clamp(1 - 2 * covered, -1, 1)) / 3);

    private static int FrameOf(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);
}
