namespace Poplark.Engine;

/// <summary>One instrument's line in a <see cref="Score"/>: either written notes or a pattern that repeats.</summary>
internal sealed record Track
{
    public required string Patch { get; init; }

    public float Level { get; init; } = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; init; }

    /// <summary>The number of bars before the track comes in.</summary>
    public int From { get; init; }

    public string[] Notes { get; init; } = [];

    /// <summary>Repeated to the end of the chords. A digit in it is a tone of the chord of the moment.</summary>
    public string? Pattern { get; init; }

    /// <summary>The lowest pitch that a chord's root may take in the pattern.</summary>
    public string Lowest { get; init; } = "C3";

    public IEnumerable<Note> Read(int stepsPerBar, string[] chords)
    {
        var first = From * stepsPerBar;
        var steps = Notation.Steps(Pattern is null ? Notes : [Pattern], stepsPerBar);
        if (Pattern is not null)
            steps = [.. Enumerable.Range(0, chords.Length * stepsPerBar - first).Select(i => steps[i % steps.Count])];

        return Notation.Notes(steps, first, (name, step) =>
            int.TryParse(name, out var tone) ? Notation.ChordTone(ChordAt(step), tone, Notation.Pitch(Lowest)) : Notation.Pitch(name));

        string ChordAt(int step)
        {
            var inBar = chords[step / stepsPerBar].Split(',');
            return inBar[step % stepsPerBar * inBar.Length / stepsPerBar];
        }
    }
}
