namespace Poplark.Tools;

/// <summary>
/// The map and its popups alone in a real window, judged as the full window bench judges them: a quicker way to see
/// what a change to drawing does. Each popup is shown a second time drawn whole, without kept layers, so that the two
/// ways are compared under the same load, which on a shared machine moves more than either.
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

        tape.FilmBare("bare", BareFrames);
        game.StartAtLevel(60, data => data.Gem = 900).ClearMap();
        tape.Film("map: scrolling", () => WindowBench.ScrollMap(game));
        foreach (var (name, opener) in WindowBench.Popups)
        {
            tape.Film($"popup: {name}", () => WindowBench.OpenAndClose(game, opener));
            KeepLayers(game, false);
            tape.Film($"{Whole}{name}", () => WindowBench.OpenAndClose(game, opener));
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
    }

    private static void KeepLayers(Driver game, bool? keep)
    {
        game.App.MakeCurrent();
        App.Service<Renderer>().KeepsLayers = keep;
    }
}
