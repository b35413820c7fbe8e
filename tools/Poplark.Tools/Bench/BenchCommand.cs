/*
 * Builds the bench subcommand and runs what it selects. Create only wires the name argument to
 * Run, which searches this assembly by reflection for static methods carrying the attribute
 * declared below. One report passes through the chosen methods in turn, so its counts cover the
 * whole run and decide the exit code.
 */
using System.CommandLine;
using System.Reflection;

namespace Poplark.Tools;

/// <summary>Marks a static method that takes a <see cref="BenchReport"/> and adds figures to it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchAttribute : Attribute;

internal static class BenchCommand
{
    public static Command Create()
    {
        var names = new Argument<string[]>("NAME") { Description = "Only the benches whose names hold one of these." };
        var command = new Command("bench", "Measures frame times, allocation and memory. Use a Release build.") { names };
        command.SetAction(given => Run(given.GetValue(names) ?? []));
        return command;
    }

    private static int Run(string[] names)
    {
        var report = new BenchReport();
        var benches = typeof(BenchCommand).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(BenchAttribute)))
            .Where(bench => names.Length == 0
                || names.Any(name => $"{bench.DeclaringType!.Name}.{bench.Name}".Contains(name, StringComparison.OrdinalIgnoreCase)));

        // One after the other, so that no bench takes a core from another.
        foreach (var bench in benches)
            bench.CreateDelegate<Action<BenchReport>>()(report);
        Console.WriteLine($"{report.Figures} figures, {report.Missed} outside their limits");
        // A run with no figures also returns 1, so a name that matches no bench does not pass as a
        // success.
        return report.Figures > 0 && report.Missed == 0 ? 0 : 1;
    }
}
