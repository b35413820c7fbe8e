using System.CommandLine;
using System.Globalization;

namespace Poplark.Tools;

/// <summary><c>endless</c>: the bot plays endless games on the shipped chunks and tuning, and tells how long and how far.</summary>
internal static class EndlessCommand
{
    public static Command Create()
    {
        var seeds = new Option<int>("--seeds") { Description = "Games the bot plays", DefaultValueFactory = _ => 4 };
        // A player who has just reached the mode, and so plays with the partner meter.
        var level = new Option<int>("--level") { Description = "The player's level", DefaultValueFactory = _ => 30 };
        var command = new Command("endless", "The bot plays the endless game until its first loss, on all cores.") { seeds, level };
        command.SetAction(given => Run(given.GetValue(seeds), given.GetValue(level)));
        return command;
    }

    private static int Run(int seeds, int level)
    {
        var runs = new EndlessRun[seeds];
        Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, seed =>
        {
            using var game = new Driver(new DriverOptions { Seed = seed + 1 });
            runs[seed] = new EndlessBot(game, seed + 1).Play(level);
        });
        foreach (var run in runs)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"seed {run.Seed,3}: {run.Score,8} points in {run.Seconds / 60,5:0.0} min, rank {run.Rank,2}, {run.Chunks,3} chunks, {run.Shots,4} shots, {run.Partners,3} with the partner"));
        var minutes = runs.Select(run => run.Seconds / 60).Order().ToArray();
        var scores = runs.Select(run => run.Score).Order().ToArray();
        // A run that the bot never loses means that the board has stopped sinking.
        var endless = runs.Count(run => run.Seconds >= EndlessBot.MostSeconds);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{seeds} runs at level {level}: median {minutes[seeds / 2]:0.0} min, median score {scores[seeds / 2]}, scores {scores[0]} to {scores[^1]}, {endless} never lost"));
        return endless == 0 ? 0 : 1;
    }
}
