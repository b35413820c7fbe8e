namespace Poplark.Engine;

/// <summary>A note, timed in steps. More than one pitch (MIDI numbers) makes a glide.</summary>
internal readonly record struct Note(int Start, int Steps, int[] Pitches, float Level);

/// <summary>Reads the notation of score files; <c>content/Audio/README.md</c> describes it.</summary>
internal static class Notation
{
    private const float SoftLevel = 0.5f;

    /// <summary>Splits lines into steps, and checks that every bar line stands at the end of a bar.</summary>
    public static List<string> Steps(IEnumerable<string> lines, int stepsPerBar)
    {
        var steps = new List<string>();
        foreach (var word in Words(lines))
        {
            if (word != "|")
                steps.Add(word);
            else if (steps.Count % stepsPerBar != 0)
                throw new FormatException($"A bar line after {steps.Count} steps, in bars of {stepsPerBar}.");
        }
        return steps;
    }

    public static IEnumerable<string> Words(IEnumerable<string> lines) =>
        lines.SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>Turns steps into notes; <paramref name="pitchOf"/> is given a pitch's name and its step.</summary>
    public static IEnumerable<Note> Notes(List<string> steps, int firstStep, Func<string, int, int> pitchOf)
    {
        for (var i = 0; i < steps.Count; i++)
        {
            if (steps[i] is "-" or ".")
                continue;
            var start = firstStep + i;
            var length = 1 + steps.Skip(i + 1).TakeWhile(step => step == "-").Count();
            var level = steps[i].EndsWith('\'') ? SoftLevel : 1;
            foreach (var glide in steps[i].TrimEnd('\'').Split('+'))
                yield return new Note(start, length, [.. glide.Split('>').Select(name => pitchOf(name, start))], level);
        }
    }

    /// <summary>The MIDI number of a name such as C4, F#5 or Bb3.</summary>
    public static int Pitch(string name) =>
        PitchClass(name, out var rest) + 12 * (int.Parse(rest) + 1);

    /// <summary>
    /// Tone 1 (root), 2 (third), 3 (fifth), 4 (the seventh, or else the octave), 5 or 6 (third and fifth, an octave up)
    /// of a chord such as Am or G7, with its root at or just above <paramref name="lowest"/>.
    /// </summary>
    public static int ChordTone(string chord, int tone, int lowest)
    {
        var root = lowest + ((PitchClass(chord, out var kind) - lowest) % 12 + 12) % 12;
        var (third, top) = kind switch
        {
            "" => (4, 12),
            "m" => (3, 12),
            "7" => (4, 10),
            "m7" => (3, 10),
            "maj7" => (4, 11),
            _ => throw new FormatException($"'{chord}' is not a chord."),
        };
        int[] intervals = [0, third, 7, top, 12 + third, 19];
        return tone is >= 1 and <= 6 ? root + intervals[tone - 1] : throw new FormatException($"A chord has no tone {tone}.");
    }

    private static int PitchClass(string name, out string rest)
    {
        var letter = name.Length > 0 && name[0] != ' ' ? "C D EF G A B".IndexOf(name[0]) : -1;
        if (letter < 0)
            throw new FormatException($"'{name}' is not a note.");
        var accidental = name.Length < 2 ? 0 : name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        rest = name[(accidental == 0 ? 1 : 2)..];
        return letter + accidental;
    }
}
