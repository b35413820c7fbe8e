using System.Collections.Concurrent;
using System.Diagnostics;

namespace Poplark.Tools;

/// <summary>Plays the shipped levels with the bot, on every core, and says how each went.</summary>
internal static class LevelCheck
{
    public static int Run(int seeds, LevelRange range)
    {
        var clock = Stopwatch.StartNew();
        var runs = new ConcurrentBag<LevelRun>();
        var faults = new ConcurrentBag<string>();
        var games = from level in range.Levels from seed in Enumerable.Range(1, seeds) select (level, seed);
        Parallel.ForEach(games.OrderByDescending(g => g.level), new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, g =>
        {
            try
            {
                runs.Add(BotGames.Play(g.level, g.seed));
            }
            catch (DriverException error)
            {
                faults.Add($"level {g.level}, seed {g.seed}: {error.Message}");
            }
        });
        foreach (var level in runs.GroupBy(r => r.Level).OrderBy(g => g.Key))
        {
            var won = level.Where(r => r.Won).ToList();
            Console.WriteLine($"Level {level.Key,3}: won {won.Count}/{level.Count()}, balls left {(won.Count > 0 ? won.Average(r => r.BallsLeft) : 0):0.0}, used {level.Average(r => r.BallsUsed):0.0} max {level.Max(r => r.BallsUsed)}, stars {(won.Count > 0 ? won.Average(r => r.Stars) : 0):0.0}, score {level.Average(r => r.Score):0}");
        }
        foreach (var fault in faults)
            Console.WriteLine(fault);
        var levelsWon = runs.GroupBy(r => r.Level).Count(g => g.Any(r => r.Won));
        Console.WriteLine($"{clock.Elapsed.TotalSeconds:0} s");
        Console.WriteLine($"{levelsWon} of {range.Count} levels won");
        return levelsWon == range.Count && faults.IsEmpty ? 0 : 1;
    }
}
