using System.Globalization;

namespace Poplark.Play;

public static class RaceScores
{
    /// <summary>A score for a small tag: 950, 12.5K, 180K.</summary>
    public static string Short(int score) => score switch
    {
        < 10_000 => score.ToString("N0", CultureInfo.InvariantCulture),
        < 100_000 => string.Create(CultureInfo.InvariantCulture, $"{score / 1000f:0.#}K"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{score / 1000}K"),
    };

    public static string Full(int score) => score.ToString("N0", CultureInfo.InvariantCulture);
}
