/*
 * Finds the game's window by its process id and clicks in it, and sends signals to the process,
 * each through a command-line program that Run starts and waits for. A tap that finds no window,
 * or cannot read its size, is silently dropped, as may happen while the game is still loading.
 */
using System.Diagnostics;
using System.Globalization;

namespace Poplark.Tools;

/// <summary>A finger on the real window, through xdotool.</summary>
internal static class Window
{
    /// <summary>Most taps go where the screens keep their main buttons, low in the middle; the rest anywhere.</summary>
    private const double MainButtonShare = 0.5;

    public static void Tap(int processId, Random dice)
    {
        // When the search lists several windows, the last one is taken.
        if (Run("xdotool", "search", "--pid", $"{processId}") is not [.., var window])
            return;
        var size = Run("xdotool", "getwindowgeometry", "--shell", window)
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => pair[1]);
        if (!int.TryParse(size.GetValueOrDefault("WIDTH"), out int width) || !int.TryParse(size.GetValueOrDefault("HEIGHT"), out int height))
            return;
        // In a window of 1000 by 2000, a main-button tap lands between 350 and 650 across and 1560
        // and 1800 down.
        var (x, y) = dice.NextDouble() < MainButtonShare
            ? (width * (0.35 + (0.3 * dice.NextDouble())), height * (0.78 + (0.12 * dice.NextDouble())))
            : (width * dice.NextDouble(), height * dice.NextDouble());
        Run("xdotool", "mousemove", "--window", window, Whole(x), Whole(y), "click", "1");
    }

    public static void Signal(int processId, string signal) => Run("kill", $"-{signal}", $"{processId}");

    private static string Whole(double value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    private static string[] Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // Read before waiting, since a program blocked on a full pipe would never exit.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }
}
