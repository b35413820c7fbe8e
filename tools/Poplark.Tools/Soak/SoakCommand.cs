/*
 * Runs the soak test from the command line and turns its outcome into an exit code. By default a
 * parallel loop plays one SoakRun per seed, prints each result as it finishes and then sums them
 * up. With --damage it walks the lines of DamagedFiles.Try one after another instead. Both ways
 * return 0 only when no fault was found, and 1 otherwise.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Poplark.Tools;

/// <summary><c>soak</c>: a random player on many seeds, each from one of the saved stages in turn.</summary>
internal static class SoakCommand
{
    /// <summary>The machine is shared: more runs side by side than this only slow the others down.</summary>
    private const int MostCores = 3;

    public static Command Create()
    {
        // Six seeds from seed 1 start once from each of the six entries in SoakStage.All, since a
        // run picks its stage by (seed - 1) modulo their count.
        var seeds = new Option<int>("--seeds") { Description = "Seeds to play", DefaultValueFactory = _ => 6 };
        var minutes = new Option<float>("--minutes") { Description = "Game minutes a seed", DefaultValueFactory = _ => 30 };
        var first = new Option<int>("--first") { Description = "The first seed", DefaultValueFactory = _ => 1 };
        var cores = new Option<int>("--cores") { Description = "Seeds played side by side", DefaultValueFactory = _ => MostCores };
        var damage = new Option<bool>("--damage") { Description = "Instead, start the game on each saved file damaged in turn" };
        var command = new Command("soak", "A random player taps, drags, goes back, restarts and sets the clock, and checks that nothing is lost.")
        {
            seeds, minutes, first, cores, damage,
        };
        // With --damage only --first is read, as the seed; the other options have no effect.
        command.SetAction(given => given.GetValue(damage)
            ? RunDamaged(given.GetValue(first))
            : Run(given.GetValue(first), given.GetValue(seeds), given.GetValue(minutes), given.GetValue(cores)));
        return command;
    }

    private static int Run(int first, int seeds, float minutes, int cores)
    {
        var watch = Stopwatch.StartNew();
        var results = new SoakResult[seeds];
        var gate = new object();
        // The clamp makes --cores 0 run one seed at a time, and 64 on an 8-core machine run eight.
        Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(cores, 1, Environment.ProcessorCount) }, i =>
        {
            var result = new SoakRun(first + i, minutes).Run();
            // Each iteration writes only its own slot, so this needs no lock; the lock below keeps
            // the lines of one report together.
            results[i] = result;
            lock (gate)
                Print(result);
        });
        int clean = results.Count(result => result.Fault is null);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{results.Sum(result => result.Minutes):0} game minutes in {watch.Elapsed.TotalMinutes:0.0} min"));
        Console.WriteLine($"{clean} of {seeds} seeds clean");
        return clean == seeds ? 0 : 1;
    }

    private static int RunDamaged(int seed)
    {
        var (tried, faults) = (0, 0);
        // Try yields lazily, so each line is printed before the next damaged start begins.
        foreach (string line in DamagedFiles.Try(seed))
        {
            Console.WriteLine(line);
            tried++;
            // The verdict is read from the text, so this word must match the upper-case marker
            // that Try writes.
            faults += line.Contains("FAULT", StringComparison.Ordinal) ? 1 : 0;
        }
        Console.WriteLine($"{tried - faults} of {tried} damaged starts clean");
        return faults == 0 ? 0 : 1;
    }

    private static void Print(SoakResult result)
    {
        string head = string.Create(CultureInfo.InvariantCulture,
            $"seed {result.Seed,4} from {result.Stage}: {result.Actions} moves, {result.Minutes:0.0} game minutes");
        if (result.Fault is null)
        {
            Console.WriteLine($"{head}, clean: {result.Change}");
            return;
        }
        Console.WriteLine($"{head}, FAULT: {result.Fault}");
        Console.WriteLine($"  the player: {result.Change}");
        Console.WriteLine($"  the last moves of seed {result.Seed}:");
        foreach (string action in result.LastActions)
            Console.WriteLine($"    {action}");
    }
}
