using System.Diagnostics;

namespace Poplark.Tools;

/// <summary>
/// The map and its popups alone in a real window, judged as the full window bench judges them: a quicker way to see
/// what a change to drawing does. Each popup is shown a second time drawn whole, without kept layers, so that the two
/// ways are compared under the same load, which on a shared machine moves more than either. The processor time that
/// the program spent a frame, the driver's threads included, moves less with load than the time a frame takes.
/// </summary>
public static class PopupBench
{
    private const int BareFrames = 300;
    private const string Whole = "drawn whole: ";

    [Bench]
    public static void Popups(BenchReport report)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            report.AtLeast("popups: a display to open the window on (DISPLAY)", 0, 1, "");
            return;
        }
        var (window, tape, game) = WindowBench.Open();
        using var closing = window;
        using var ending = game;

        var cpu = new Dictionary<string, double>();
        cpu["bare"] = Cpu(() => tape.FilmBare("bare", BareFrames)) / BareFrames;
        game.StartAtLevel(60, data => data.Gem = 900).ClearMap();
        tape.Film("map: scrolling", () => WindowBench.ScrollMap(game));
        foreach (var (name, opener) in WindowBench.Popups)
        {
            foreach (var (scene, keep) in new[] { ($"popup: {name}", (bool?)null), ($"{Whole}{name}", false) })
            {
                KeepLayers(game, keep);
                double spent = Cpu(() => tape.Film(scene, () => WindowBench.OpenAndClose(game, opener)));
                if (tape.Frames.TryGetValue(scene, out var frames) && frames.Count > 0)
                    cpu[scene] = spent / frames.Count;
            }
            KeepLayers(game, null);
        }
        tape.FilmBare("bare, again", BareFrames);
        WindowBench.Judge(report, tape, scene => !scene.StartsWith(Whole));
        double bare = BenchReport.Percentile(tape.Frames["bare"].Concat(tape.Frames["bare, again"]).ToList(), 0.5);
        foreach (var (name, frames) in tape.Frames.Where(scene => scene.Key.StartsWith(Whole) && scene.Value.Count > 0))
        {
            report.Note($"window: {name}, median over bare", BenchReport.Percentile(frames, 0.5) / bare, "x");
            report.Note($"window: {name}, 99th percentile", BenchReport.Percentile(frames, 0.99), "ms");
        }
        foreach (var (scene, ms) in cpu)
            report.Note($"window: {scene}, processor time a frame", ms, "ms");
    }

    private static double Cpu(Action action)
    {
        var before = Process.GetCurrentProcess().TotalProcessorTime;
        action();
        return (Process.GetCurrentProcess().TotalProcessorTime - before).TotalMilliseconds;
    }

    private static void KeepLayers(Driver game, bool? keep)
    {
        game.App.MakeCurrent();
        App.Service<Renderer>().KeepsLayers = keep;
    }
}
