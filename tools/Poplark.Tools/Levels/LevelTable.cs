using System.Text.Json;
using Poplark.Frame;

namespace Poplark.Tools;

/// <summary>
/// Which shipped file each of the 1000 levels plays. The levels past the last shipped one replay a file drawn once,
/// here, and kept: every player meets the same board at the same level.
/// </summary>
public static class LevelTable
{
    private const int FirstReplayed = 150, LastReplayed = 250;
    private const int Seed = 271;

    public static int[] FileNumbers()
    {
        var dice = new Dice(Seed);
        return [.. Enumerable.Range(1, LevelDataController.LevelCount)
            .Select(level => level <= LevelDataController.LastShippedLevel ? level : dice.Range(FirstReplayed, LastReplayed + 1))];
    }

    /// <summary>The level table, and beside it the level at which each kind comes in, for the tutorial that shows it.</summary>
    public static void Write(Content content)
    {
        File.WriteAllText(content.PathOf($"Data/{LevelDataController.TableFile}.json"), JsonSerializer.Serialize(FileNumbers()) + "\n");
        var introductions = LevelPlan.Introductions.ToDictionary(entry => $"{entry.Kind}", entry => entry.Level);
        File.WriteAllText(content.PathOf($"Data/{IntroductionsFile}.json"),
            JsonSerializer.Serialize(introductions, new JsonSerializerOptions { WriteIndented = true }) + "\n");
    }

    public const string IntroductionsFile = "bubble_introductions";
}
