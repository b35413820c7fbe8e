/*
 * Measures the board without drawing it: frame times during play, allocation once things have
 * settled, and the cost of moving the aiming line. Each bench opens its own driven game, disposes
 * it on leaving and hands its figures to the report. Only Playing goes through Measure, which
 * times single steps; the others use Wait or time the cannon directly.
 */
using Poplark.Board;
using Poplark.Play;

namespace Poplark.Tools;

public static class BoardBench
{
    private const int Level = 200;

    /// <summary>Rows that make 200 bubbles.</summary>
    private const int TwoHundred = 19;

    /// <summary>Forty full rows, with every kind that moves by itself among them.</summary>
    internal static XMLLevel FullBoard => BoardSketch.Filled(40, cell => (((cell.Row * 7) + (cell.Column * 3)) % 41) switch
    {
        0 => "Bomb",
        10 => "Ghost:R",
        20 => "Fog",
        30 => "BlackHole",
        _ => $"{"RBYGP"[((cell.Row / 2) + (cell.Column / 3)) % 5]}",
    });

    [Bench]
    public static void Playing(BenchReport report)
    {
        using var game = new Driver().OpenLevel(Level, FullBoard);
        var dice = new Dice(1);
        var frames = new List<double>();
        for (int shot = 0; shot < 25; shot++)
        {
            var aim = game.AimPoint(dice.Range(-65f, 65f));
            game.App.Input.Press(aim);
            Measure(game, seconds: 0.5f, frames);
            game.App.Input.Release(aim);
            Measure(game, seconds: 2.5f, frames);
        }
        report.AtMost("board: update while playing, median", BenchReport.Percentile(frames, 0.5), 0.5, "ms");
        report.Note("board: update while playing, 99th percentile", BenchReport.Percentile(frames, 0.99), "ms");
        // Game time over measured time: 1000 frames of 0.02 s are 20,000 ms of play, so if they
        // took 100 ms in all the speed is 200 x.
        report.AtLeast("board: speed without drawing", frames.Count * game.Options.FrameSeconds * 1000 / frames.Sum(), 100, "x");
    }

    [Bench]
    public static void AtRest(BenchReport report)
    {
        using var game = new Driver().OpenLevel(Level, FullBoard);
        game.Shoot(10);
        game.Wait(20);

        // The quietest of several stretches, so that the backend's occasional reports are not put down to the board.
        long least = Enumerable.Range(0, 5).Min(_ =>
        {
            // This counter covers the current thread alone, so what other threads allocate
            // meanwhile is not in the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Wait(3);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        report.AtMost("board: allocated in 3 s at rest", least, 0, "bytes");
    }

    [Bench]
    public static void Aiming(BenchReport report)
    {
        using var game = new Driver().OpenLevel(Level, BoardSketch.Filled(TwoHundred, _ => "R"));
        var cannon = ShooterController.Instance;
        // Normal is admitted by name whatever IsTile says of it; other types only when IsTile is
        // false.
        foreach (var type in Enum.GetValues<BubbleType>().Where(type => type == BubbleType.Normal || !type.IsTile()))
        {
            cannon.SpawnSpecialBall(type);
            cannon.SetGuideLineActive(true);
            // Sweeps in steps of 0.5 from -MaxAngle, starting again every 300 updates. The first
            // sweep is dropped as warm-up, which leaves 2700 samples, and ToList makes the lazy
            // query run its timings once.
            var updates = Enumerable.Range(0, 3000)
                .Select(step => BenchReport.Time(() => cannon.RotateGuideLiner((step % 300 / 2f) - ShooterController.MaxAngle)))
                .Skip(300).ToList();
            report.AtMost($"board: aiming {type} at 200 bubbles, 95th percentile", BenchReport.Percentile(updates, 0.95), 1, "ms");
        }
    }

    private static void Measure(Driver game, float seconds, List<double> frames)
    {
        for (float left = seconds; left > 0; left -= game.Options.FrameSeconds)
            frames.Add(BenchReport.Time(() => game.Step()));
    }
}
