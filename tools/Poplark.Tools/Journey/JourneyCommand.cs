/*
 * Builds the `journey` command and runs it, with 0 as the exit code when the level is reached and
 * 1 when the driver reports a fault. Create turns the options into the arguments of Run, which
 * gives one Driver to a Journey and lets it play. The picture and the log come from that same
 * Driver, so both are saved before Run returns and disposes it.
 */
using System.CommandLine;

namespace Poplark.Tools;

/// <summary><c>journey</c>: a fresh install played by tapping alone, from the cut-scene up the map, over days and restarts.</summary>
internal static class JourneyCommand
{
    public static Command Create()
    {
        var to = new Option<int>("--to") { Description = "The level to reach", DefaultValueFactory = _ => 70 };
        var seed = new Option<int>("--seed") { Description = "Seeds the game and the bot's hand", DefaultValueFactory = _ => 1 };
        var picture = new Option<string?>("--picture") { Description = "Where to save a picture of the screen on a failure" };
        var log = new Option<string?>("--log") { Description = "Where to write the game's log" };
        var language = new Option<string>("--language") { Description = "The system's language at the first start", DefaultValueFactory = _ => "en" };
        var command = new Command("journey", "Plays a new player's way up the map, and fails on an error, a dead end or lost progress.") { to, seed, picture, log, language };
        command.SetAction(given => Run(given.GetValue(to), given.GetValue(seed), given.GetValue(picture), given.GetValue(log), given.GetValue(language)!));
        return command;
    }

    private static int Run(int to, int seed, string? picture, string? log, string language)
    {
        using var game = new Driver(new DriverOptions { Seed = seed, Language = language });
        var journey = new Journey(game, seed, Console.WriteLine);
        try
        {
            // Only a DriverException counts as a failed journey; another exception passes through,
            // and then no log is written.
            journey.PlayTo(to);
        }
        catch (DriverException fault)
        {
            Console.WriteLine($"failed {journey.Where()}: {fault.Message}");
            if (fault.InnerException is { } inner)
                Console.WriteLine(inner);
            if (picture is not null)
                game.SavePicture(picture);
            WriteLog();
            return 1;
        }
        WriteLog();
        Console.WriteLine(journey.Figure());
        return 0;

        // Called on both ways out, so a journey that succeeds leaves its log too. Without --log it
        // does nothing.
        void WriteLog()
        {
            if (log is not null)
                File.WriteAllLines(log, game.Log.Lines);
        }
    }
}
