namespace Poplark.Tools;

/// <summary>A run of level numbers, both ends included.</summary>
public readonly record struct LevelRange(int First, int Last)
{
    public static readonly LevelRange Shipped = new(1, Frame.LevelDataController.LastShippedLevel);

    public IEnumerable<int> Levels => Enumerable.Range(First, Last - First + 1);

    public int Count => Last - First + 1;

    /// <summary>"7" or "21-40"; none gives every shipped level.</summary>
    /// <exception cref="FormatException">The text is neither.</exception>
    public static LevelRange Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return Shipped;
        var ends = text.Split('-');
        if (ends.Length > 2 || !int.TryParse(ends[0], out var first) || !int.TryParse(ends[^1], out var last) || first < 1 || last < first)
            throw new FormatException($"\"{text}\" is not a level or a range such as 21-40.");
        return new LevelRange(first, last);
    }
}
