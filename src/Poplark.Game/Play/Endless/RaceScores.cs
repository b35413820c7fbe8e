using System.Globalization;

namespace Poplark.Play;

public static class RaceScores
{
    /// <summary>A score for a small tag: 950, 12.5K, 180K.</summary>
    public static string Short(int score) => score switch
    {
        < 10_000 => Full(score),
        < 100_000 => string.Create(CultureInfo.InvariantCulture, $"{score / 1000f:0.#}K"),
        < 1_000_000 => string.Create(CultureInfo.InvariantCulture, $"{score / 1000}K"),
        _ => Millions(score),
    };

    /// <summary>A score for a card: in full, up to a million.</summary>
    public static string Card(int score) => score < 1_000_000 ? Full(score) : Millions(score);

    private static string Millions(int score) => string.Create(CultureInfo.InvariantCulture, $"{score / 1_000_000f:0.##}M");

    /// <summary>Grouped as the level's score counter groups it, so the race and the HUD above it agree: 12.345.</summary>
    public static string Full(int score) => GameUI.FormatScore(score);
}
