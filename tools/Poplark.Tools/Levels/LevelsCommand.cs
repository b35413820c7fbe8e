/*
 * Builds the `levels` command tree, binding each subcommand's options to a static `Run` call.
 * Handlers read values through the same option objects that were added to their command, so an
 * option must be both added and read there.
 */
using System.CommandLine;

namespace Poplark.Tools;

/// <summary><c>levels generate</c> writes the levels; <c>levels check</c> has the bot play the shipped ones; <c>levels sheet</c> draws them.</summary>
internal static class LevelsCommand
{
    public static Command Create()
    {
        var seeds = new Option<int>("--seeds") { Description = "Games played of each level", DefaultValueFactory = _ => 1 };
        // Shared by `check` and `generate`; left out, it reaches `LevelRange.Parse` as null.
        var only = new Option<string?>("--levels") { Description = "Only these levels, as FIRST-LAST", HelpName = "RANGE" };
        var firstWin = new Option<bool>("--first-win") { Description = "Play each level only until the bot first wins it, up to --seeds games" };
        var check = new Command("check", "The bot plays every shipped level on all cores and reports how it went.") { seeds, only, firstWin };
        check.SetAction(given => LevelCheck.Run(given.GetValue(seeds), LevelRange.Parse(given.GetValue(only)), given.GetValue(firstWin)));

        // Separate from `seeds` because pricing needs a larger default. Levels not marked Easy
        // multiply it: 20 gives 60 pricing games and 100 proving games.
        var tuning = new Option<int>("--seeds") { Description = "Games the bot plays of each level to price it", DefaultValueFactory = _ => 20 };
        var generate = new Command("generate", "Writes the levels, the endless chunks, the level table and the recolouring rules.") { tuning, only };
        // `--levels` limits only the level files: the level table and endless chunks are rewritten
        // regardless. The exit code is 1 if any level is still unpriced after the last round.
        generate.SetAction(given => LevelWriter.Run(given.GetValue(tuning), LevelRange.Parse(given.GetValue(only))));
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var pictures = new Option<string?>("--levels") { Description = "Only these levels, as FIRST-LAST", HelpName = "RANGE" };
        var sheet = new Command("sheet", "Draws each shipped level at the start of play, and contact sheets of thirty.") { folder, pictures };
        sheet.SetAction(given => LevelSheet.Run(given.GetValue(folder)!, LevelRange.Parse(given.GetValue(pictures))));
        return new Command("levels", "Makes and proves the levels.") { generate, check, sheet };
    }
}
