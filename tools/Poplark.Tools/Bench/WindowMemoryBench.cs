/*
 * Checks that resident memory stays bounded while a drawn game moves between scenes. The tape is
 * attached to the driver before play starts, so the steps taken by Change are also drawn. Resident
 * is read before the changes, after the warm-up and at the end, and the report judges the last two
 * and the difference between them. Every tenth change also prints a census, which is for reading
 * only and judged by nothing.
 */
using Poplark.Desktop;
using Poplark.Frame;

namespace Poplark.Tools;

/// <summary>
/// Resident memory of the game drawn in a real window at 720 × 1280 over a hundred scene changes (map, shop, map,
/// level, map, …), after a warm-up of twenty and at the end, with where it sits at each.
/// </summary>
public static class WindowMemoryBench
{
    private const double MostMemory = 300, MostGrowth = 10;
    /// <summary>
    /// Both are multiples of four, the length of the cycle in Change, so the two readings compared
    /// are taken in the same state, back on the map. Keep that when changing either, or the growth
    /// would include the difference between two scenes.
    /// </summary>
    private const int SceneChanges = 100, WarmUp = 20;

    [Bench]
    public static void Memory(BenchReport report)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            // Zero against a minimum of one is a certain miss, so a run without a display fails
            // instead of passing unmeasured.
            report.AtLeast("window memory: a display to open it on (DISPLAY)", 0, 1, "");
            return;
        }
        NativeHeap.ReturnLargeBlocks();
        using var window = new GameWindow(new Vector2(720, 1280)) { WaitsForRefresh = false };
        var tape = new WindowTape(window);
        using var game = new Driver(new DriverOptions
        {
            Prepare = app =>
            {
                Renderer.Attach(app);
                app.Provide(new Tidying(NativeHeap.GiveBackFreePages));
            },
        });
        tape.Follow(game);
        window.Show(Art.Get("brand/icon"));
        game.StartAtLevel(60, data => data.Gem = 900).ClearMap();

        double start = Resident(), warm = 0;
        for (int change = 0; change < SceneChanges; change++)
        {
            Change(game, change);
            // The count starts at zero, so change 19 is the twentieth.
            if (change == WarmUp - 1)
                warm = Resident();
            if (change % 10 == 9)
            {
                Console.WriteLine($"window memory: {change + 1} scene changes, {Resident():0} MB resident");
                using var textures = new TextureCensus();
                window.DumpResources(textures);
                Console.WriteLine($"  {MemoryCensus.Take(App.Service<Renderer>().BakedBytes, textures.ToString())}");
            }
        }
        double end = Resident();
        report.Note("window memory: resident before the changes", start, "MB");
        report.AtMost($"window memory: resident after {WarmUp} changes", warm, MostMemory, "MB");
        report.AtMost($"window memory: resident after {SceneChanges} changes", end, MostMemory, "MB");
        report.AtMost($"window memory: growth from {WarmUp} to {SceneChanges} changes", end - warm, MostGrowth, "MB");
    }

    /// <summary>
    /// The steps lean on each other: the shop is opened from the map that the previous round
    /// returned to, then closed, then a level is loaded and left again. They must run in sequence
    /// from 0, with the map already clear of popups.
    /// </summary>
    private static void Change(Driver game, int change)
    {
        switch (change % 4)
        {
            case 0:
                game.Tap("GemField");
                game.Wait(1);
                break;
            case 1:
                game.ClearPopups();
                break;
            case 2:
                game.LoadLevel(200, BoardBench.FullBoard);
                game.Wait(1);
                break;
            default:
                SceneController.Instance.LoadScene(SceneNames.Map);
                game.WaitForScene(SceneNames.Map).ClearMap();
                break;
        }
    }

    private static double Resident()
    {
        // Garbage is collected and finalizers are awaited first, so that native memory they
        // release is not counted as still in use.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return Environment.WorkingSet / 1e6;
    }
}
