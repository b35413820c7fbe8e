/*
 * Turns the arguments into a LaunchOptions and hands it to the caller's play action. The custom
 * parsers check their options' text during parsing, and a refusal becomes a parse error that ends
 * Run before any launch is built. Without errors, Invoke either answers --help or reaches
 * LaunchOf, which reads the options back, finds the content and fills in defaults. A
 * StartupException thrown there passes out through Run to its caller.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using Poplark.StandIns;

namespace Poplark.Desktop;

/// <summary>The options of <c>poplark</c>, and the launch that they describe.</summary>
internal sealed class CommandLine
{
    /// <summary>
    /// Differs from the 1 that the program returns when a start fails, so a script can tell a
    /// mistaken option from a failed launch.
    /// </summary>
    private const int UsageError = 2;
    private const int ShortestSide = 240;
    private const int LongestSide = 8192;

    private readonly Option<string> dataDir = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "Where saves are kept, instead of the user's data folder",
        CustomParser = ParsePath,
    };

    private readonly Option<string> content = new("--content")
    {
        HelpName = "DIR",
        Description = "The folder of art, levels, sound and texts",
        CustomParser = ParsePath,
    };

    private readonly Option<string> settings = new("--settings")
    {
        HelpName = "FILE",
        Description = "Replaces the content's settings.json",
        CustomParser = ParsePath,
    };

    private readonly Option<Uri> backend = new("--backend")
    {
        HelpName = "URL",
        Description = "A real backend to talk to, instead of the local one",
        CustomParser = ParseAddress,
    };

    /// <summary>
    /// Nullable, so that LaunchOf can tell an absent option from a given size.
    /// </summary>
    private readonly Option<(int Width, int Height)?> screen = new("--screen")
    {
        HelpName = "WxH",
        Description = "The size of the screen that the game sees (720x1280)",
        CustomParser = ParseSize,
    };

    private readonly Option<bool> tester = new("--tester") { Description = "Show the tester's panel and overlays" };
    private readonly Option<bool> fps = new("--fps") { Description = "Show the frame rate" };
    private readonly Option<bool> editor = new("--editor") { Description = "Open the level editor" };

    /// <summary>
    /// DoNotVerify yields the path even when the folder does not exist yet. Without it the lookup
    /// would come back empty, and saves would go to a Poplark folder under the current directory.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Poplark");

    /// <summary>Answers --help or a mistake itself, and otherwise calls <paramref name="play"/>. Returns the exit code.</summary>
    public int Run(string[] args, Action<LaunchOptions> play)
    {
        var command = new RootCommand("Poplark, a bubble shooter.") { dataDir, content, settings, backend, screen, tester, fps, editor };
        // Runs inside Invoke below, so neither --help nor a parse error builds a launch. When play
        // returns normally, the exit code is 0.
        command.SetAction(given => play(LaunchOf(given)));
        var parsed = command.Parse(args);
        if (parsed.Errors is [var mistake, ..])
        {
            Console.Error.WriteLine($"poplark: {mistake.Message} See poplark --help.");
            return UsageError;
        }

        // Left to itself, the parser would print the stack of a failure and cut the game short on a signal.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    /// <summary>
    /// Refuses only empty text; whether the path exists is not looked at here. ContentOf checks the
    /// content folder later.
    /// </summary>
    private static string? ParsePath(ArgumentResult given) =>
        given.Tokens[0].Value is { Length: > 0 } path ? path : Refuse<string>(given, "a path");

    /// <summary>
    /// A bare host name has no scheme, so it fails as not absolute. The second test sees the parsed
    /// address in its normalised form, not the text as typed.
    /// </summary>
    private static Uri? ParseAddress(ArgumentResult given) =>
        Uri.TryCreate(given.Tokens[0].Value, UriKind.Absolute, out var address) && KVX.WebAddress.IsSafeBase(address.AbsoluteUri)
            ? address
            : Refuse<Uri>(given, "an https address, or an http one on this machine");

    /// <summary>
    /// "720x1280" splits into two sides and gives (720, 1280). "720" has one part and "1x2x3"
    /// three, so both are refused, as is "100x1280", whose width is below the shortest side.
    /// </summary>
    private static (int, int)? ParseSize(ArgumentResult given)
    {
        return given.Tokens[0].Value.Split('x', 'X') is [var across, var down] && Side(across) is { } width && Side(down) is { } height
            ? (width, height)
            : Refuse<(int, int)?>(given, $"a size such as 720x1280, each side from {ShortestSide} to {LongestSide}");

        // Both limits are allowed. Text that is no number, or too large for an int, gives null
        // just as a side out of range does.
        static int? Side(string text) => int.TryParse(text, out int side) && side is >= ShortestSide and <= LongestSide ? side : null;
    }

    /// <summary>
    /// The added error makes Run stop before LaunchOf, so the default returned here never reaches a
    /// launch. T must be nullable for value types, as in ParseSize, or the default would be a real
    /// value such as (0, 0).
    /// </summary>
    private static T? Refuse<T>(ArgumentResult given, string wanted)
    {
        given.AddError($"{(given.Parent as OptionResult)?.Option.Name} takes {wanted}.");
        return default;
    }

    /// <summary>
    /// A folder found by Locate must pass the same IsIn test as one that was named. Both failures
    /// arise after parsing, so they end in exit code 1, not UsageError.
    /// </summary>
    private Content ContentOf(ParseResult given)
    {
        string folder = given.GetValue(content) ?? Content.Locate()
            ?? throw new StartupException("The content folder cannot be found. Name it with --content.");
        return Content.IsIn(folder) ? new Content(folder) : throw new StartupException($"{folder} does not hold the game's content.");
    }

    private LaunchOptions LaunchOf(ParseResult given)
    {
        // The content is resolved first, so a missing folder stops the launch before the rest is
        // read. The seed is drawn afresh for each launch, from 0 to int.MaxValue - 1.
        var options = new AppOptions(ContentOf(given), given.GetValue(dataDir) ?? DefaultDataFolder)
        {
            Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
            Log = new ConsoleLog(given.GetValue(tester) ? LogLevel.Information : LogLevel.Warning),
        };
        // The pattern matches only when a size was given, so --screen wins over the editor's own
        // size. With neither option, AppOptions keeps the size it was made with.
        if (given.GetValue(screen) is var (width, height))
            options = options with { ScreenWidth = width, ScreenHeight = height };
        else if (given.GetValue(editor))
            options = options with { ScreenWidth = Board.MapEditor.ScreenWidth, ScreenHeight = Board.MapEditor.ScreenHeight };
        return new LaunchOptions(options)
        {
            SettingsFile = given.GetValue(settings),
            Backend = given.GetValue(backend),
            Notify = DesktopNotifier.Show,
            Tester = given.GetValue(tester),
            ShowFrameRate = given.GetValue(fps),
            Editor = given.GetValue(editor),
        };
    }
}
