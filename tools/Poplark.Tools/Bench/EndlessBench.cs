/*
 * Plays endless mode until a hundred chunks have been appended and checks that late chunks cost
 * little more than early ones. Each pass clears bubbles if the board is deep enough, then steps
 * the game until the session's level changes, which is how an append is noticed. Frame times go
 * into early and late lists, while memory and node counts are read at two points. The early
 * figures then set most of the limits for the late ones.
 */
using Poplark.Board;
using Poplark.Play;

namespace Poplark.Tools;

public static class EndlessBench
{
    private const int Chunks = 100, Window = 10;

    /// <summary>
    /// Clears the board from below, as a player would, so that the game keeps appending shipped chunks; compares the
    /// frames, the memory and the size of the scene around the tenth chunk with those around the hundredth.
    /// </summary>
    [Bench]
    public static void HundredChunks(BenchReport report)
    {
        using var game = new Driver().OpenEndless();
        var (session, board) = (GameController.Instance, BubbleController.Instance);
        var (early, late) = (new List<double>(), new List<double>());
        var (earlyRebuilds, lateRebuilds) = (new List<double>(), new List<double>());
        var (memory, nodes) = (new long[2], new int[2]);
        for (var appended = 0; appended < Chunks;)
        {
            var chunk = session.Level;
            // With the farthest row at 30, the cluster is asked for from row 12. A pass whose 90
            // steps bring no new level comes back here and clears again.
            if (board.Matrix.FarthestRow > 20)
                board.DestroyCluster(board.GetClusterFromFinalRow(board.Matrix.FarthestRow - 18), explodes: true);
            // Here appended counts finished chunks, so 0 to 9 are chunks 1-10 and 90 to 99 are
            // chunks 91-100; frames between go to a list that is thrown away.
            var frames = appended < Window ? early : appended >= Chunks - Window ? late : [];
            for (var step = 0; step < 90 && session.Level == chunk; step++)
                frames.Add(BenchReport.Time(() => game.Step()));
            if (session.Level == chunk)
                continue;
            appended++;
            var rebuild = 0.0;
            // Keeps the slowest step while the shooter is held after an append. As appended has
            // already risen, the bounds below are shifted by one: the tenth chunk is 10 here but
            // was 9 above.
            while (ShooterController.Instance.IsHeld)
                rebuild = Math.Max(rebuild, BenchReport.Time(() => game.Step()));
            (appended <= Window ? earlyRebuilds : appended > Chunks - Window ? lateRebuilds : []).Add(rebuild);
            if (appended is not (Window or Chunks))
                continue;
            var at = appended == Window ? 0 : 1;
            memory[at] = GC.GetTotalMemory(forceFullCollection: true);
            nodes[at] = Count(game.App.Scenes.Active.Root);
        }
        report.Note("endless: update over chunks 1-10, median", BenchReport.Percentile(early, 0.5), "ms");
        report.Note("endless: update over chunks 1-10, 99th percentile", BenchReport.Percentile(early, 0.99), "ms");
        // The fixed floor keeps noise in tiny figures from failing the run: an early median of 0.2
        // ms allows 0.5, one of 0.4 allows 0.6.
        report.AtMost("endless: update over chunks 91-100, median", BenchReport.Percentile(late, 0.5),
            Math.Max(0.5, 1.5 * BenchReport.Percentile(early, 0.5)), "ms");
        report.AtMost("endless: update over chunks 91-100, 99th percentile", BenchReport.Percentile(late, 0.99),
            Math.Max(2, 1.5 * BenchReport.Percentile(early, 0.99)), "ms");
        report.Note("endless: frame of an append over chunks 1-10, median", BenchReport.Percentile(earlyRebuilds, 0.5), "ms");
        report.AtMost("endless: frame of an append over chunks 91-100, median", BenchReport.Percentile(lateRebuilds, 0.5),
            Math.Max(4, 1.5 * BenchReport.Percentile(earlyRebuilds, 0.5)), "ms");
        report.Note("endless: managed memory at chunk 10", memory[0] / 1e6, "MB");
        report.AtMost("endless: managed memory growth from chunk 10 to 100", (memory[1] - memory[0]) / 1e6, 8, "MB");
        report.Note("endless: nodes at chunk 10", nodes[0], "nodes");
        report.AtMost("endless: nodes at chunk 100", nodes[1], nodes[0] * 1.25, "nodes");
    }

    private static int Count(Node node) => 1 + node.Children.Sum(Count);
}
