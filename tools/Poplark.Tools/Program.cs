/*
 * Builds the root command from its subcommands, parses the arguments and returns the invoked
 * command's result as the exit code.
 */
using System.CommandLine;
using Poplark.Tools;

var root = new RootCommand("Plays Poplark without a window.")
{
    ShotsCommand.Create(),
    BenchCommand.Create(),
    LevelsCommand.Create(),
    EndlessCommand.Create(),
    StoryCommand.Create(),
    SoakCommand.Create(),
    JourneyCommand.Create(),
    AudioCommand.Create(),
    LiveopsCommand.Create(),
    KillsCommand.Create(),
};
return root.Parse(args).Invoke();
