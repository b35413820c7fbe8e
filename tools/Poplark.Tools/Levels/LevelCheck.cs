/*
 * Gathers faults and game results for a range of levels, prints them, and turns them into an exit
 * code. The file checks run to their end first, then the bot's games run in parallel and drop
 * their results into two concurrent bags, one of runs and one of faults. Only after the games
 * finish are the runs grouped by level, printed and tested for star faults. A level file is read
 * again wherever its record is needed.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Poplark.Board;
using Poplark.Frame;

namespace Poplark.Tools;

/// <summary>
/// Reads the shipped levels, checks that each is sound, has the bot play each on every core and says how each went.
/// The last line counts the levels that the bot won; any fault makes the exit code non-zero.
/// </summary>
internal static class LevelCheck
{
    /// <summary>With fewer games than this a level may fairly miss its third star.</summary>
    private const int SeedsForThreeStars = 10;

    /// <param name="firstWin">Each level is played only until the bot first wins it: the quickest proof.</param>
    public static int Run(int seeds, LevelRange range, bool firstWin)
    {
        var clock = Stopwatch.StartNew();
        // The bag's constructor drains the iterator here, so every file check is done before the
        // first game starts.
        var faults = new ConcurrentBag<string>(Soundness(range));
        var runs = new ConcurrentBag<LevelRun>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        if (firstWin)
            Parallel.ForEach(range.Levels.Reverse(), options, level => PlayUntilWon(level, seeds, runs, faults));
        else
            Parallel.ForEach(Games(range, seeds), options, game => PlayOnce(game.Level, game.Seed, runs, faults));

        // The bag keeps no useful order after parallel play, so runs are sorted by seed; the
        // starless win reported below is then the one with the lowest seed.
        var byLevel = runs.GroupBy(run => run.Level).ToDictionary(group => group.Key, group => group.OrderBy(run => run.Seed).ToList());
        foreach (var level in range.Levels)
        {
            var played = byLevel.GetValueOrDefault(level) ?? [];
            Console.WriteLine(Line(level, played));
            if (played.Find(run => run.Won && run.Stars == 0) is { } starless)
                faults.Add($"level {level}: seed {starless.Seed} won without a star");
            // Skipped with firstWin, since play stops at the first win whatever its stars. A level
            // whose games all failed has no runs and already has a fault for each.
            if (!firstWin && seeds >= SeedsForThreeStars && played.Count > 0 && !played.Exists(run => run.Stars == XMLLevel.StarCount))
                faults.Add($"level {level}: three stars were never reached");
        }
        if (!firstWin)
            Bands(range, byLevel);
        // Sorted as text, so level 10 comes before level 2, but the order doesn't depend on which
        // game ended first.
        foreach (var fault in faults.Order())
            Console.WriteLine($"fault: {fault}");
        var won = range.Levels.Count(level => byLevel.GetValueOrDefault(level)?.Exists(run => run.Won) == true);
        Console.WriteLine($"{runs.Count} games in {clock.Elapsed.TotalSeconds:0} s on {Environment.ProcessorCount} cores");
        Console.WriteLine($"{won} of {range.Count} levels won");
        return won == range.Count && faults.IsEmpty ? 0 : 1;
    }

    /// <summary>
    /// For levels 1 to 2 and two seeds this gives (2,1), (2,2), (1,1), (1,2).
    /// </summary>
    private static IEnumerable<(int Level, int Seed)> Games(LevelRange range, int seeds) =>
        from level in range.Levels.Reverse() from seed in Enumerable.Range(1, seeds) select (level, seed);

    /// <summary>
    /// Seeds run one after another within a level; only levels run side by side. A failed game
    /// returns null and the next seed is tried, but its fault stays and still makes the exit code
    /// 1.
    /// </summary>
    private static void PlayUntilWon(int level, int seeds, ConcurrentBag<LevelRun> runs, ConcurrentBag<string> faults)
    {
        for (var seed = 1; seed <= seeds; seed++)
        {
            if (PlayOnce(level, seed, runs, faults) is { Won: true })
                return;
        }
    }

    private static LevelRun? PlayOnce(int level, int seed, ConcurrentBag<LevelRun> runs, ConcurrentBag<string> faults)
    {
        try
        {
            var run = BotGames.Play(level, seed);
            runs.Add(run);
            return run;
        }
        catch (DriverException error)
        {
            // A failed game adds no run, so it is missing from the played counts. Other exception
            // types are not caught here and end the whole check.
            faults.Add($"level {level}, seed {seed}: {error.Message}");
            return null;
        }
    }

    private static string Line(int level, List<LevelRun> played)
    {
        var won = played.Where(run => run.Won).ToList();
        var difficulty = (Difficulty)LevelRecord(level).Difficulty;
        var left = won.Count > 0 ? won.Average(run => run.BallsLeft) : 0;
        var stars = won.Count > 0 ? won.Average(run => run.Stars) : 0;
        // The percentage is whole-number division: 2 wins of 3 show as 66. Balls and stars average
        // over wins alone, while the best covers all runs.
        return $"Level {level,3} {Name(difficulty),-9} won {won.Count,2}/{played.Count,-2} {(played.Count > 0 ? won.Count * 100 / played.Count : 0),3}%"
            + $"  balls left {left,4:0.0}  stars {stars:0.0} (best {(played.Count > 0 ? played.Max(run => run.Stars) : 0)})";
    }

    private static void Bands(LevelRange range, Dictionary<int, List<LevelRun>> byLevel)
    {
        // Levels without runs are left out, which keeps the lookup and the division below valid.
        var bands = range.Levels.Where(byLevel.ContainsKey).GroupBy(level => level <= 10 ? "levels 1-10" : Name((Difficulty)LevelRecord(level).Difficulty));
        foreach (var band in bands)
        {
            // Each level weighs the same however many games it has: 1 of 1 and 5 of 10 average to
            // 75%.
            var rates = band.Select(level => byLevel[level].Count(run => run.Won) / (float)byLevel[level].Count).ToList();
            Console.WriteLine($"{band.Key,-11} {rates.Count,3} levels: won {rates.Average():P0} on average, {rates.Min():P0} to {rates.Max():P0}");
        }
    }

    /// <summary>What must hold of the shipped files before anything is played.</summary>
    private static IEnumerable<string> Soundness(LevelRange range)
    {
        var shapes = new Dictionary<string, int>();
        foreach (var level in range.Levels)
        {
            var record = LevelRecord(level);
            if (record.FindFault() is { } fault)
                yield return fault;
            var layout = Layout.Of(record);
            if (layout.CutOff() is [var loose, ..])
                yield return $"level {level}: {loose} hangs cut off from the start";
            // The first level with a shape keeps the entry, so later copies all name that one.
            // Only levels within the range are compared.
            if (!shapes.TryAdd(layout.ShapeKey, level))
                yield return $"level {level}: laid out as level {shapes[layout.ShapeKey]}";
        }
        // Chunks are checked whatever range was asked for.
        for (var chunk = EndlessChunks.FirstNumber; chunk < EndlessChunks.FirstNumber + EndlessChunks.Count; chunk++)
        {
            var record = LevelRecord(chunk);
            if (record.FindFault(needsStars: false) is { } fault)
                yield return fault;
            else if (record.Rows % 2 != 0 || record.Tiles.Any(tile => tile.ID == (int)BubbleType.Rubber))
                yield return $"{record.Source}: an endless chunk needs an even number of rows and no rubber";
        }
    }

    /// <summary>A shipped file as it stands, read without a game.</summary>
    private static XMLLevel LevelRecord(int number)
    {
        var name = $"Resources/{Constants.LevelData.Path}{number}.xml";
        var path = Shipped.PathOf(name);
        try
        {
            return XMLLevel.Parse(File.ReadAllText(path), name) ?? throw new InvalidDataException($"{name} is not a level.");
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            // A file that can't be read becomes a record holding only its name, so the caller
            // carries on instead of throwing.
            return new XMLLevel { Source = name };
        }
    }

    private static readonly Content Shipped = new(Content.Locate() ?? "content");

    /// <summary>
    /// Any value other than Easy or Hard reads as "very hard".
    /// </summary>
    private static string Name(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => "easy",
        Difficulty.Hard => "hard",
        _ => "very hard",
    };
}
