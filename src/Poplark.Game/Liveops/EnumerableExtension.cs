// A namespace of its own, so that these never stand in for the library's methods of the same names unasked.
namespace Liveops.Sequences;

public static class EnumerableExtension
{
    /// <summary>The earliest element with the largest score; the default value when there is none or anything fails.</summary>
    public static T? MaxBy<T>(this IEnumerable<T> sequence, Func<T, float> selector) => Best(sequence, (x, best) => selector(x) > selector(best));

    /// <summary>The earliest element with the smallest score; the default value when there is none or anything fails.</summary>
    public static T? MinBy<T>(this IEnumerable<T> sequence, Func<T, float> selector) => Best(sequence, (x, best) => selector(x) < selector(best));

    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> sequence)
    {
        var items = sequence.ToList();
        Chance.Rules.Shuffle(items);
        return items;
    }

    public static IEnumerable<T> PickRandom<T>(this IEnumerable<T> sequence, int count) => Shuffle(sequence).Take(count);

    /// <exception cref="InvalidOperationException">The sequence is empty.</exception>
    public static T PickRandom<T>(this IEnumerable<T> sequence) => PickRandom(sequence, 1).Single();

    private static T? Best<T>(IEnumerable<T> sequence, Func<T, T, bool> beats)
    {
        try
        {
            return sequence.Aggregate(sequence.First(), (best, x) => x is not null && beats(x, best) ? x : best);
        }
        catch (Exception)
        {
            return default;
        }
    }
}
