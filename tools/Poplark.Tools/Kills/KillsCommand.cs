/*
 * Runs the real game as a child process again and again on one temporary data folder, and compares
 * the saves after each run with those before it. Run prepares the folder and hands it to a
 * KillRun, whose loop draws a moment, lets RunFor play and kill the game, reads the saves back and
 * passes everything to Check. Check collects faults and moves the reference snapshot on. The first
 * kill with a fault ends the series; only a clean series gets a last run that is closed with TERM.
 * The exit code is 0 for a clean series, 1 for faults and 2 when the run cannot start.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Poplark.Tools;

/// <summary>
/// <c>kills</c>: the real program in its window, tapped at random and killed with SIGKILL at random moments, then
/// started again on the same data folder. It fails when a start does not come up, logs an error, finds a damaged
/// save, or shows less progress than the saves held when it was killed.
/// </summary>
internal static class KillsCommand
{
    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How many times to kill the game", DefaultValueFactory = _ => 50 };
        var seed = new Option<int>("--seed") { Description = "Chooses the moments and the taps", DefaultValueFactory = _ => 1 };
        var level = new Option<int>("--level") { Description = "The level that the first save stands at", DefaultValueFactory = _ => 20 };
        var program = new Option<string>("--program") { Description = "The game's poplark.dll", DefaultValueFactory = _ => DefaultProgram };
        var command = new Command("kills", "Kills the real game at random moments and checks that every restart keeps what was saved.")
        {
            times, seed, level, program,
        };
        command.SetAction(given => Run(given.GetValue(times), given.GetValue(seed), given.GetValue(level), given.GetValue(program)!));
        return command;
    }

    /// <summary>
    /// Goes two folders up from the tool's own output and down into the game's: from
    /// bin/Poplark.Tools/release it arrives at bin/Poplark.Desktop/release/poplark.dll. The release
    /// folder is fixed, whichever configuration the tool was built in.
    /// </summary>
    private static string DefaultProgram =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Poplark.Desktop", "release", "poplark.dll"));

    private static int Run(int times, int seed, int level, string program)
    {
        // An unset and an empty DISPLAY are refused alike, before a folder is made.
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            Console.Error.WriteLine("kills: the game needs a display; start Xvfb and set DISPLAY.");
            return 2;
        }
        if (!File.Exists(program))
        {
            Console.Error.WriteLine($"kills: there is no {program}; build the solution first or name it with --program.");
            return 2;
        }

        var folder = Directory.CreateTempSubdirectory("poplark-kills-").FullName;
        try
        {
            // The saves must be in place before KillRun starts, because its first reading becomes
            // the progress that later runs are measured against.
            SavedGame.Prepare(folder, level);
            // The moments and the taps draw from this one Random. How many taps fit into a run
            // depends on real time, so the same seed need not give the same later moments.
            return new KillRun(program, folder, new Random(seed)).Run(times);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>One series of kills on one data folder.</summary>
internal sealed class KillRun(string program, string folder, Random dice)
{
    /// <summary>From the start of the process: during loading, on the first screen, and some way into play.</summary>
    private const double EarliestKill = 0.2, LatestKill = 25;

    private const double FewestSecondsBetweenTaps = 0.15, MostSecondsBetweenTaps = 0.7;

    /// <summary>How long a clean last run has to come up and close.</summary>
    private const int LastRunSeconds = 8, ExitSeconds = 5;

    public int Run(int times)
    {
        var faults = new List<string>();
        // Despite its name this is the latest readable snapshot, not a maximum: Check replaces it
        // after each run whose save can be read.
        var highest = SavedGame.Read(folder);
        Console.WriteLine($"first save: {highest}");
        var moments = new List<double>();
        int rewrites = 0;
        for (int kill = 1; kill <= times && faults.Count == 0; kill++)
        {
            // Spreads the draw evenly over the range: a draw of 0.5 gives 0.2 + 0.5 × 24.8 = 12.6
            // seconds.
            double moment = EarliestKill + (dice.NextDouble() * (LatestKill - EarliestKill));
            moments.Add(moment);
            // Taken before the run, so that a file counts as written when its path is new or its
            // time has changed. Deleted files are not counted.
            var before = SavedGame.Stamps(folder);
            var (output, exited) = RunFor(moment, kill: true);
            var saved = SavedGame.Read(folder);
            int rewritten = SavedGame.Stamps(folder).Count(stamp => !before.Contains(stamp));
            rewrites += rewritten;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"kill {kill} at {moment:0.00} s: {rewritten} files written, {saved}"));
            Check($"kill {kill} at {moment:0.00} s", output, exited, saved, ref highest, faults);
        }
        if (faults.Count == 0)
        {
            // Shows that the saves left by the last kill still load, and that an ordinary close
            // keeps them too.
            var (output, exited) = RunFor(LastRunSeconds, kill: false);
            Check("last clean run", output, exited, SavedGame.Read(folder), ref highest, faults);
        }

        foreach (string fault in faults)
            Console.WriteLine($"FAULT {fault}");
        // DefaultIfEmpty puts in a 0 when no kill took place, as with --times 0, where Min and Max
        // would otherwise throw.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"moments {moments.DefaultIfEmpty().Min():0.00}–{moments.DefaultIfEmpty().Max():0.00} s, {rewrites} files written, last save: {highest}"));
        Console.WriteLine($"{moments.Count - faults.Count} of {times} kills clean");
        return faults.Count == 0 && moments.Count == times ? 0 : 1;
    }

    /// <summary>
    /// Adds a fault for each thing wrong with one run, so a single run can add several. Progress is
    /// compared only when both the old and the new save can be read.
    /// </summary>
    private static void Check(string when, IReadOnlyList<string> output, int? exited, SavedGame.Snapshot saved, ref SavedGame.Snapshot highest,
        List<string> faults)
    {
        if (exited is { } code)
            faults.Add($"{when}: the game ended by itself with code {code}: {string.Join(" / ", output.TakeLast(3))}");
        faults.AddRange(output.Where(IsFailure).Select(line => $"{when}: {line}"));
        faults.AddRange(saved.Damaged.Select(file => $"{when}: {file} was found damaged"));
        if (saved.Ledger is null)
            faults.Add($"{when}: the player's save cannot be read");
        else if (highest.Ledger is { } before)
            faults.AddRange(saved.Ledger.ProgressLostSince(before).Select(loss => $"{when}: {loss}"));
        // An unreadable save leaves the reference as it was, so the summary still shows the last
        // good one.
        if (saved.Ledger is not null)
            highest = saved;
    }

    /// <summary>
    /// The match is case-sensitive. The first two words count only at the start of a line, while
    /// "Unhandled" counts anywhere in it.
    /// </summary>
    private static bool IsFailure(string line) =>
        line.StartsWith("Error", StringComparison.Ordinal) || line.StartsWith("Critical", StringComparison.Ordinal)
        || line.Contains("Unhandled", StringComparison.Ordinal);

    /// <summary>Runs the game, tapping, for the given seconds; then kills it, or asks it to close. Null while it ran to the end.</summary>
    private (IReadOnlyList<string> Output, int? Exited) RunFor(double seconds, bool kill)
    {
        var start = new ProcessStartInfo("dotnet", [program, "--data-dir", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var output = new List<string>();
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, line) => Keep(output, line.Data);
        game.ErrorDataReceived += (_, line) => Keep(output, line.Data);
        // Both streams are drained while the game runs; a full pipe would otherwise block the game
        // in the middle of a write.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();

        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds && !game.HasExited)
        {
            // The wait is cut to what is left of the run, so that a long pause between taps does
            // not push the kill past its moment.
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(seconds - watch.Elapsed.TotalSeconds,
                FewestSecondsBetweenTaps + (dice.NextDouble() * (MostSecondsBetweenTaps - FewestSecondsBetweenTaps)))));
            if (!game.HasExited)
                Window.Tap(game.Id, dice);
        }
        // Read before any signal is sent: a code found here means the game stopped without being
        // asked to.
        int? exited = game.HasExited ? game.ExitCode : null;
        if (exited is null)
        {
            // Kill sends SIGKILL, which a process cannot catch, so the game gets no chance to
            // save. TERM lets it close in its own way.
            if (kill)
                game.Kill();
            else
                Window.Signal(game.Id, "TERM");
            // A game still there after five seconds is killed and reported as -1. After a TERM, a
            // code other than 0 is reported as well.
            if (!game.WaitForExit(TimeSpan.FromSeconds(ExitSeconds)))
            {
                game.Kill();
                exited = -1;
            }
            else if (!kill && game.ExitCode != 0)
                exited = game.ExitCode;
        }
        // Only the overload without a time limit also waits for the redirected output to be read
        // to its end, so the last lines, often the telling ones, are not lost.
        game.WaitForExit();
        lock (output)
            return ([.. output], exited);
    }

    /// <summary>
    /// The two streams call this from background threads, hence the lock. A null line marks the end
    /// of a stream.
    /// </summary>
    private static void Keep(List<string> output, string? line)
    {
        if (line is null)
            return;
        lock (output)
            output.Add(line);
    }
}
