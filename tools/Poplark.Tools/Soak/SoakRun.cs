using System.Globalization;
using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tools;

/// <summary>How one seed of the soak went; <see cref="Fault"/> is null for a clean run.</summary>
/// <param name="Change">The player at the start and at the end.</param>
public sealed record SoakResult(int Seed, SoakStage Stage, int Actions, double Minutes, string Change, string? Fault, IReadOnlyList<string> LastActions);

/// <summary>
/// A restless player: for a stretch of game time it taps whatever answers, drags, goes back, leaves and comes back,
/// closes the game or loses it, sets the clock, and now and then plays a level properly. After every move the
/// balances are checked, after every restart the progress, and every few minutes that a way home is left.
/// </summary>
public sealed class SoakRun(int seed, float minutes)
{
    /// <summary>Game seconds between two checks that the map or a level can still be reached.</summary>
    private const float HomewardEvery = 240;

    private const int Remembered = 25;

    private readonly Dice dice = new(seed * 104729 + 11);
    private readonly Queue<string> actions = new();
    private Driver game = null!;
    private int count;
    private double played;
    private Ledger? first, last;

    /// <summary>The system's language and the window at the first start, varied with the seed.</summary>
    private static readonly string[] Languages = ["en", "de", "es", "pt", "ru", "vi"];

    private static readonly (int Width, int Height)[] Windows = [(720, 1280), (1080, 2400), (1536, 2048)];

    public SoakStage Stage { get; } = SoakStage.All[(seed - 1) % SoakStage.All.Count];

    private DriverOptions Options
    {
        get
        {
            int round = (seed - 1) / SoakStage.All.Count;
            var (width, height) = Windows[round % Windows.Length];
            return new DriverOptions { Seed = seed, Language = Languages[round % Languages.Length], ScreenWidth = width, ScreenHeight = height };
        }
    }

    public SoakResult Run()
    {
        string? fault = null;
        try
        {
            using (game = new Driver(Options))
            {
                Note($"reach {Stage}, in {game.Options.Language} on {game.Options.ScreenWidth} x {game.Options.ScreenHeight}");
                Stage.Reach(game);
                fault = Soak();
            }
        }
        catch (Exception error)
        {
            fault = Describe(error);
        }
        return new SoakResult(seed, Stage, count, played / 60, $"{first?.ToString() ?? "-"} -> {last?.ToString() ?? "-"}", fault, [.. actions]);
    }

    private string? Soak()
    {
        var moves = new SoakMoves(game, dice, Note);
        Checked(null);
        double nextHomeward = HomewardEvery;
        while (played < minutes * 60)
        {
            var before = game.Clock.Now;
            var moved = moves.Next();
            played += Math.Max(0, (game.Clock.Now - before - moved).TotalSeconds);
            Checked(moves.BeforeRestart);
            if (played >= nextHomeward)
            {
                moves.Homeward();
                nextHomeward = played + HomewardEvery;
            }
        }
        moves.Homeward();
        Checked(null);
        return null;
    }

    /// <summary>
    /// The ledger now. Fails on an impossible balance, on progress lost since the last check, or on anything lost
    /// against the ledger taken just before a restart.
    /// </summary>
    private void Checked(Ledger? beforeRestart)
    {
        if (beforeRestart is not null)
            game.WaitUntil(() => Ledger.Take() is not null && game.Scene != SceneNames.Preload, 20, "the saves to load");
        var now = Ledger.Take();
        if (now is null)
            return;
        var wrong = now.Impossible().Concat(beforeRestart is null ? now.ProgressLostSince(last ?? now) : now.LostSince(beforeRestart)).ToList();
        (first, last) = (first ?? now, now);
        if (wrong.Count > 0)
            throw new SoakFault(string.Join("; ", wrong) + (beforeRestart is null ? "" : $" (before the restart: {beforeRestart}; after: {now})"));
    }

    private void Note(string action)
    {
        count++;
        string scene = game?.App is { } app ? app.Scenes.Active.Name : "-";
        actions.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{played / 60,6:0.00} min  {scene,-16} {action}"));
        while (actions.Count > Remembered)
            actions.Dequeue();
    }

    private static string Describe(Exception error) => error switch
    {
        SoakFault fault => fault.Message,
        DriverException { InnerException: { } thrown } => $"the game threw {thrown.GetType().Name}: {thrown.Message}\n{thrown.StackTrace}",
        DriverException driver => driver.Message,
        _ => $"{error.GetType().Name}: {error.Message}\n{error.StackTrace}",
    };
}

/// <summary>The soak found the game in a state that a player must never see.</summary>
public sealed class SoakFault(string message) : Exception(message);
