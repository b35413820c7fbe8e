using System.Collections.Concurrent;
using Poplark.Board;
using Poplark.Frame;

namespace Poplark.Tools;

/// <summary>
/// Writes the levels: lays each out, has the bot play it with balls to spare, prices its ball budget and stars from
/// how the bot did, and writes its file. Then the endless chunks, the level table and the recolouring rules.
/// </summary>
internal static class LevelWriter
{
    /// <summary>Balls enough for the bot to finish any fair level, so that how many it needs can be counted.</summary>
    private const int Plenty = 250;

    /// <summary>A level that takes the bot more balls than this on average is a slog, and is laid out again.</summary>
    private const float MostBallsOnAverage = 75;

    /// <summary>
    /// A generated level that the bot clears in fewer balls than this on average is over before it has begun. A level
    /// that brings a kind in may be quicker: it is there to show the kind, and many of them at once clear a lot.
    /// </summary>
    private const float FewestBallsOnAverage = 9, FewestBallsToShowAKind = 6;

    /// <summary>Pricing and proving play on seeds of their own, and the check on others again, so that no level is judged on the games it was priced on.</summary>
    private const int TuningSeeds = 1000, ProvingSeeds = 2000;

    private const int Rounds = 10;

    /// <summary>A hard level's budget sits in the middle of its wins, where one ball more or less matters most: it is played more.</summary>
    private const int MarkedSeeds = 3;

    /// <summary>And it is proved on more games again: a few wins more or less move its share far.</summary>
    private const int MarkedProofSeeds = 5;

    public static int Run(int seeds, LevelRange range)
    {
        var content = new Content(Content.Locate() ?? throw new DirectoryNotFoundException("No content folder here or above."));
        // The game reads the table when it starts, so it comes first.
        LevelTable.Write(content);
        var designs = DesignAll(range);
        var priced = new ConcurrentDictionary<int, XMLLevel>();
        var pending = range.Levels.ToList();
        for (var round = 1; round <= Rounds && pending.Count > 0; round++)
        {
            var runs = Play(pending.Select(level => (level, Record(designs[level], Plenty, [1, 2, 3]))), seeds, TuningSeeds);
            var candidates = new Dictionary<int, XMLLevel>();
            List<int> again = [];
            foreach (var level in pending)
            {
                if (Fault(designs[level], runs[level]) is { } fault)
                    again.Add(Reject(level, fault));
                else
                    candidates[level] = Price(designs[level], runs[level]);
            }

            // The priced level is played on games of its own: a budget that only fits the games it came from is no good.
            var proofs = Play(candidates.Select(entry => (entry.Key, entry.Value)), seeds, ProvingSeeds, MarkedProofSeeds);
            foreach (var (level, record) in candidates)
            {
                var rate = proofs[level].Count(run => run.Won) / (float)proofs[level].Count;
                if (level <= LevelDesigner.HandMade || InBand(level, (Difficulty)record.Difficulty, rate))
                    priced[level] = record;
                else
                    again.Add(Reject(level, $"with its budget the bot won {rate:P0} of its games"));
            }
            pending = again;

            int Reject(int level, string fault)
            {
                Console.WriteLine($"Level {level} ({designs[level].Motif}): {fault}; laid out again");
                if (level <= LevelDesigner.HandMade)
                    throw new InvalidOperationException($"The hand-made level {level} needs mending: {fault}.");
                designs[level] = Redesign(level, round, designs);
                return level;
            }
        }
        foreach (var (level, record) in priced.OrderBy(entry => entry.Key))
        {
            var path = content.PathOf($"Resources/{Constants.LevelData.Path}{level}.xml");
            if (!record.Save(path))
                throw new IOException($"Could not write {path}.");
        }
        EndlessChunks.Write(content);
        Console.WriteLine($"{priced.Count} of {range.Count} levels written");
        return pending.Count == 0 ? 0 : 1;
    }

    private static Dictionary<int, Design> DesignAll(LevelRange range)
    {
        var designs = new Dictionary<int, Design>();
        var taken = new HashSet<string>();
        string? previous = null;
        for (var level = 1; level <= range.Last; level++)
        {
            var design = level <= LevelDesigner.HandMade ? LevelDesigner.HandDesign(level) : LevelDesigner.Generate(level, 0, previous, taken);
            taken.Add(design.Layout.ShapeKey);
            designs[level] = design;
            previous = design.Motif;
        }
        return designs;
    }

    private static Design Redesign(int level, int round, Dictionary<int, Design> designs)
    {
        var taken = designs.Values.Select(design => design.Layout.ShapeKey).ToHashSet();
        var next = designs.GetValueOrDefault(level + 1)?.Motif;
        for (var attempt = round; ; attempt += Rounds)
        {
            var design = LevelDesigner.Generate(level, attempt, designs[level - 1].Motif, taken);
            if (design.Motif != next)
                return design;
        }
    }

    private static Dictionary<int, List<LevelRun>> Play(IEnumerable<(int Level, XMLLevel Record)> levels, int seeds, int firstSeed,
        int marked = MarkedSeeds)
    {
        var games = (from entry in levels
                     from seed in Enumerable.Range(firstSeed + 1, entry.Record.Difficulty == (int)Difficulty.Easy ? seeds : marked * seeds)
                     select (entry, seed)).ToList();
        var runs = new ConcurrentBag<LevelRun>();
        Parallel.ForEach(games, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, game =>
        {
            try
            {
                runs.Add(BotGames.Play(game.entry.Level, game.seed, game.entry.Record));
            }
            catch (DriverException error)
            {
                Console.WriteLine($"Level {game.entry.Level}, seed {game.seed}: {error.Message}");
                runs.Add(new LevelRun(game.entry.Level, game.seed, false, Plenty, 0, 0, 0, 0));
            }
        });
        return games.Select(game => game.entry.Level).Distinct()
            .ToDictionary(level => level, level => runs.Where(run => run.Level == level).ToList());
    }

    /// <summary>
    /// Whether a priced level wins as often as its difficulty asks, with room at each end for the chance of twenty
    /// other games: a level proved at the edge of its band falls outside it on the next seeds as often as not.
    /// </summary>
    private static bool InBand(int level, Difficulty difficulty, float rate) => level <= 10 ? rate >= 0.95f : difficulty switch
    {
        Difficulty.Easy => rate >= 0.8f,
        Difficulty.Hard => rate is >= 0.47f and <= 0.7f,
        _ => rate is >= 0.3f and <= 0.46f,
    };

    private static string? Fault(Design design, List<LevelRun> runs)
    {
        if (runs.Find(run => !run.Won) is { } lost)
            return $"the bot did not clear it with {Plenty} balls (seed {lost.Seed})";
        if (runs.Average(run => run.BallsUsed) > MostBallsOnAverage)
            return $"it takes {runs.Average(run => run.BallsUsed):0} balls";
        if (design.Plan.Number > LevelDesigner.HandMade
            && runs.Average(run => run.BallsUsed) < (design.Plan.Intro ? FewestBallsToShowAKind : FewestBallsOnAverage))
            return $"it takes only {runs.Average(run => run.BallsUsed):0} balls";
        var used = runs.Select(run => run.BallsUsed).Order().ToList();
        var rate = Rate(used, Budget(design.Plan.Number, design.Plan.Difficulty, used));
        var (low, high) = Band(design.Plan.Number, design.Plan.Difficulty);

        // A hand-made level keeps its layout, and its budget comes as near as it can.
        return design.Plan.Number > LevelDesigner.HandMade && (rate < low || rate > high) ? $"no budget wins it {low:P0} to {high:P0} of the time, only {rate:P0}" : null;
    }

    /// <summary>How often the bot wins with a budget, by the games it played with balls to spare.</summary>
    private static float Rate(List<int> used, int budget) => used.Count(balls => balls <= budget) / (float)used.Count;

    /// <summary>The share of games that a level's budget should let the bot win, and a little within the band asked of it.</summary>
    private static (float Low, float High) Band(int level, Difficulty difficulty) => level <= 10 ? (1, 1) : difficulty switch
    {
        Difficulty.Easy => (0.85f, 1),
        Difficulty.Hard => (0.45f, 0.72f),
        _ => (0.25f, 0.5f),
    };

    /// <summary>The level's file: a budget that the bot meets as often as the level's difficulty asks, and stars to match.</summary>
    private static XMLLevel Price(Design design, List<LevelRun> runs)
    {
        var used = runs.Select(run => run.BallsUsed).Order().ToList();
        var budget = Budget(design.Plan.Number, design.Plan.Difficulty, used);
        var wins = runs.Where(run => run.BallsUsed <= budget)
            .Select(run => run.PlayScore + (Math.Max(0, budget - run.BallsUsed - 1) * ScorePerBallLeft)).Order().ToList();
        // Any win earns a star, even one that scores below every win the bot had here; and the third star must be
        // within reach on a hard level too, where the wins are few.
        var one = RoundDown(wins[0] * 0.35f);
        var three = Math.Max(one + 200, RoundDown(wins[(int)(wins.Count * 0.4f)]));
        var two = Math.Max(one + 100, RoundDown((one + three) / 2f));
        return Record(design, budget, [one, two, Math.Max(two + 100, three)]);
    }

    private const int ScorePerBallLeft = 1000;

    /// <summary>Levels 1 and 2 cannot sensibly be lost; the first ten are all but sure; the rest win as often as their difficulty says.</summary>
    private static int Budget(int level, Difficulty difficulty, List<int> used)
    {
        if (level <= 2)
            return (2 * used[^1]) + 10;
        if (level <= 10)
            return used[^1] + Math.Max(3, used[^1] / 6);
        if (difficulty == Difficulty.Easy)
            return used[Math.Clamp((int)MathF.Ceiling(0.92f * used.Count) - 1, 0, used.Count - 1)] + 1;

        // The budget whose share of wins comes nearest the middle of the band.
        var (low, high) = Band(level, difficulty);
        return used.Distinct().MinBy(budget => Math.Abs(Rate(used, budget) - ((low + high) / 2)));
    }

    private static int RoundDown(float score) => Math.Max(100, (int)(score / 100) * 100);

    private static XMLLevel Record(Design design, int balls, int[] stars) => new()
    {
        Rows = design.Layout.Rows,
        Columns = Layout.Columns,
        TotalBalls = balls,
        RatingScores = stars,
        Tiles = design.Layout.ToTiles(),
        Mode = (int)design.Plan.Mode,
        Difficulty = (int)design.Plan.Difficulty,
        PartnerCombo = 18 + (2 * design.Plan.Colors) + (design.Plan.Number / 30),
    };
}
