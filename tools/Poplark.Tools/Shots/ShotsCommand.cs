/*
 * Defines the shots command, which plays the marked tours and saves their pictures to a folder.
 * Create turns the arguments into driver options, Run finds the tours by reflection and plays them
 * in parallel, and Take plays one in its own Studio. The pictures and faults gathered by the
 * studios make up the report and the exit code.
 */
using System.CommandLine;
using System.Reflection;

namespace Poplark.Tools;

internal static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var names = new Argument<string[]>("NAME") { Description = "Only the tours whose names hold one of these." };
        var language = new Option<string>("--language") { DefaultValueFactory = _ => "en" };
        var screen = ScreenSize.Option();
        var command = new Command("shots", "Takes a picture of each screen, reached in the real game.") { folder, names, language, screen };
        command.SetAction(given =>
        {
            var size = given.GetValue(screen) ?? ScreenSize.Portrait;
            var options = new DriverOptions { Language = given.GetValue(language)!, ScreenWidth = size.Width, ScreenHeight = size.Height };
            return Run(given.GetValue(folder)!, given.GetValue(names) ?? [], options);
        });
        return command;
    }

    private static int Run(string folder, string[] names, DriverOptions options)
    {
        // Names match any part of Class.Method, ignoring case: "levelshots" takes that whole
        // class, "won" only tours with those letters. AsOrdered keeps the report in the order
        // found, whichever tour ends first.
        var studios = typeof(ShotsCommand).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(ShotAttribute)))
            .Where(tour => names.Length == 0 || names.Any(name => NameOf(tour).Contains(name, StringComparison.OrdinalIgnoreCase)))
            .AsParallel().AsOrdered()
            .Select(tour => Take(tour, folder, options))
            .ToList();
        var faults = studios.SelectMany(studio => studio.Faults).ToList();
        int taken = studios.Sum(studio => studio.Taken.Count);
        Console.WriteLine(string.Join(' ', studios.SelectMany(studio => studio.Taken)));
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"{taken} pictures, {faults.Count} faults");
        // Zero needs at least one picture and no fault, so a name that matches no tour also ends
        // in 1.
        return taken > 0 && faults.Count == 0 ? 0 : 1;
    }

    private static string NameOf(MethodInfo tour) => $"{tour.DeclaringType!.Name}.{tour.Name}";

    private static Studio Take(MethodInfo tour, string folder, DriverOptions options)
    {
        // The studio is disposed on return, yet Run still reads its Taken and Faults, so both must
        // outlive Dispose.
        using var studio = new Studio(folder, options);
        try
        {
            tour.CreateDelegate<Action<Studio>>()(studio);
        }
        catch (Exception fault)
        {
            // A tour that throws, or whose signature does not fit the delegate, becomes a fault in
            // the report. The other tours go on, and the pictures already taken still count.
            studio.Fail(NameOf(tour), fault);
        }
        return studio;
    }
}
