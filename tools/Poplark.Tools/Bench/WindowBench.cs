using System.Diagnostics;
using Poplark.Desktop;
using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tools;

/// <summary>
/// The game drawn in a real window at 720 × 1280: the busiest level, the scrolling map and the popups, each weighed
/// against a frame with nothing drawn on it in the same run, and how soon the real program shows its first frame.
/// Meant for a Release build under the machine's usual OpenGL; memory is weighed apart, by <see cref="WindowMemoryBench"/>.
/// </summary>
public static class WindowBench
{
    private const double MostTimesBare = 6, SmoothFrame = 16.7, Hitch = 50, FirstFrame = 1000;
    private const int BareFrames = 600, StartCount = 3;

    /// <summary>Popups of the map, each with what opens it, at a level where all of them are open.</summary>
    internal static readonly (string Name, string Opener)[] Popups =
    [
        ("level popup", "Hud/Play"), ("shop", "GemField"), ("market", "MarketIcon"), ("lives", "LifeField"),
        ("chapters", "Chapters"), ("avatar", "MainAvatar"), ("piggy bank", "PiggyButton"), ("starter pack", "StarterPackIcon"),
        ("quests", "QuestIcon"), ("daily gifts", "DailyRewardIcon"), ("wheel", "LuckyWheelIcon"), ("race", "RankingIcon"),
        ("win streak", "WinStreakIcon"), ("story", "StoryButton"),
    ];

    [Bench]
    public static void Window(BenchReport report)
    {
        if (!HasDisplay(report))
            return;
        NativeHeap.ReturnLargeBlocks();
        var (window, tape, game) = Open();
        using var closing = window;
        using var ending = game;
        tape.TakesBareAmong = true;

        tape.FilmBare("bare", BareFrames);
        tape.Film("first start: cut-scene and story", game.OpenFirstStory);
        tape.Film("level: full board, aiming and combos", () => PlayFullBoard(game));
        game.StartAtLevel(60, data => data.Gem = 900).ClearMap();
        tape.Film("map: scrolling", () => ScrollMap(game));
        foreach (var (name, opener) in Popups)
            tape.Film($"popup: {name}", () => OpenAndClose(game, opener));
        tape.FilmBare("bare, again", BareFrames);
        Judge(report, tape);
    }

    internal static bool HasDisplay(BenchReport report)
    {
        bool has = Environment.GetEnvironmentVariable("DISPLAY") is not (null or "");
        if (!has)
            report.AtLeast("window: a display to open it on (DISPLAY)", 0, 1, "");
        return has;
    }

    /// <summary>The desktop program's window at 720 × 1280, with a driven game that is drawn in it every step.</summary>
    internal static (GameWindow Window, WindowTape Tape, Driver Game) Open()
    {
        var window = new GameWindow(new Vector2(720, 1280)) { WaitsForRefresh = false };
        var tape = new WindowTape(window);
        var game = new Driver(new DriverOptions { Prepare = app => Renderer.Attach(app) });
        tape.Follow(game);
        window.Show(Art.Get("brand/icon"));
        return (window, tape, game);
    }

    /// <summary>Forty full rows with every moving kind, aimed by dragging the finger across before each release.</summary>
    private static void PlayFullBoard(Driver game)
    {
        game.OpenLevel(200, BoardBench.FullBoard);
        int bestCombo = 0;
        for (int shot = 0; shot < 14 && GameController.Instance.isGameRunning; shot++)
        {
            float aim = game.BestAim(shot);
            game.Press(game.AimPoint(aim - 40));
            for (int step = 0; step <= 30; step++)
            {
                game.MoveTo(game.AimPoint(aim - 40 + (step * 40f / 30)));
                game.Step();
            }
            game.Release(game.AimPoint(aim));
            for (int step = 0; step < 120 && GameController.InstanceOrNull is { isGameRunning: true } session; step++)
            {
                bestCombo = Math.Max(bestCombo, session.Combo);
                game.Step();
            }
            game.WaitForTurn();
        }
        Console.WriteLine($"window: the level's best combo scored {bestCombo}");
    }

    internal static void ScrollMap(Driver game)
    {
        var middle = Screen.Size / 2;
        for (int fling = 0; fling < 8; fling++)
        {
            game.Drag(middle, new Vector2(0, fling % 4 < 2 ? -500 : 500), seconds: 0.3f);
            game.Wait(1.2f);
        }
    }

    /// <summary>The opening, a moment at rest and the closing, as a player sees them.</summary>
    internal static void OpenAndClose(Driver game, string opener)
    {
        if (!game.CanTap(opener))
        {
            Console.WriteLine($"window: {opener} is not on the map, so its popup was not measured");
            return;
        }
        game.Tap(opener);
        game.Wait(2);
        game.ClearPopups();
        game.Wait(0.5f);
    }

    /// <param name="judged">Which scenes are held to the limits; by default all.</param>
    internal static void Judge(BenchReport report, WindowTape tape, Func<string, bool>? judged = null)
    {
        var bare = tape.Frames["bare"].Concat(tape.Frames["bare, again"]).ToList();
        double baseline = BenchReport.Percentile(bare, 0.5);
        report.Note("window: bare frame (clear and swap), median", baseline, "ms");
        report.Note("window: bare frame, 99th percentile", BenchReport.Percentile(bare, 0.99), "ms");
        var scenes = tape.Frames.Where(scene => !scene.Key.StartsWith("bare") && scene.Key != WindowTape.Loading && scene.Value.Count > 0
            && (judged?.Invoke(scene.Key) ?? true)).ToList();
        foreach (var (name, frames) in scenes)
        {
            double median = BenchReport.Percentile(frames, 0.5);
            report.Note($"window: {name}, {frames.Count} frames, median", median, "ms");
            report.AtMost($"window: {name}, 99th percentile", BenchReport.Percentile(frames, 0.99), SmoothFrame, "ms");
            report.Note($"window: {name}, worst", frames.Max(), "ms");
            // Judged against the bare frames taken among its own, which met the same load; the one before and after
            // the run is given beside it.
            double during = tape.Frames.TryGetValue(WindowTape.BareDuring(name), out var among) && among.Count > 0
                ? BenchReport.Percentile(among, 0.5) : baseline;
            report.Note($"window: {name}, bare frame among its own, median", during, "ms");
            report.Note($"window: {name}, median over the bare frame before and after", median / baseline, "x");
            report.AtMost($"window: {name}, median over bare", median / during, MostTimesBare, "x");
        }
        var heaviest = scenes.Where(scene => scene.Key.StartsWith("popup")).MaxBy(scene => BenchReport.Percentile(scene.Value, 0.99));
        Console.WriteLine($"window: the heaviest popup is the {heaviest.Key["popup: ".Length..]}");
        if (tape.Frames.TryGetValue(WindowTape.Loading, out var loading))
            report.Note($"window: behind loading screens, {loading.Count} frames, worst", loading.Max(), "ms");
        report.AtMost($"window: worst frame outside loading ({tape.Worst.Scene})", tape.Worst.Ms, Hitch, "ms");
    }

    /// <summary>Starts the real program on a fresh data folder and reads when it showed its first frame.</summary>
    [Bench]
    public static void Starts(BenchReport report)
    {
        if (!HasDisplay(report))
            return;
        var waits = new List<double>();
        for (int start = 0; start < StartCount; start++)
        {
            var data = Directory.CreateTempSubdirectory("poplark-start-");
            var launch = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "poplark.dll"), "--data-dir", data.FullName, "--tester"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            using var program = Process.Start(launch)!;
            var shown = Task.Run(() =>
            {
                while (program.StandardError.ReadLine() is { } line)
                {
                    if (line.Contains("First frame shown ") && double.TryParse(line.Split("shown ")[1].Split(' ')[0], out double ms))
                        return ms;
                }
                return double.NaN;
            });
            waits.Add(shown.Wait(TimeSpan.FromSeconds(30)) ? shown.Result : double.PositiveInfinity);
            if (start == StartCount - 1)
            {
                Thread.Sleep(3000);
                program.Refresh();
                report.Note("window: the real program's resident memory 3 s after its first frame", program.WorkingSet64 / 1e6, "MB");
            }
            program.Kill();
            program.WaitForExit();
            data.Delete(recursive: true);
        }
        Console.WriteLine($"window: first frames after {string.Join(", ", waits.Select(ms => $"{ms:0}"))} ms");
        report.AtMost($"window: the real program's first frame, slowest of {StartCount} starts", waits.Max(), FirstFrame, "ms");
    }
}
