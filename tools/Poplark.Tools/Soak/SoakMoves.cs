using System.Globalization;
using Poplark.Board;
using Poplark.Frame;
using Poplark.Meta;
using Poplark.Play;

namespace Poplark.Tools;

/// <summary>The moves of a restless player, picked by chance; each says what it did.</summary>
public sealed class SoakMoves(Driver game, Dice dice, Action<string> note)
{
    /// <summary>Taps and key presses in which the map or a level must be back in reach.</summary>
    public const int HomewardTaps = 40;

    /// <summary>Names that a player reads as a way out of a screen.</summary>
    private static readonly string[] WaysOut = ["Close", "Anywhere", "Ok", "Continue", "Skip", "Back", "Later", "Claim", "Collect"];

    private readonly LevelBot bot = new(game, dice.Range(1, 1 << 20));

    /// <summary>The ledger just before the last move restarted the game, or null if it did not.</summary>
    public Ledger? BeforeRestart { get; private set; }

    private Vector2 Screen => new(game.Options.ScreenWidth, game.Options.ScreenHeight);

    /// <summary>Makes one move, and returns how far it set the wall clock beyond the time it played.</summary>
    public TimeSpan Next()
    {
        BeforeRestart = null;
        float roll = dice.Value * 100;
        return roll switch
        {
            < 38 => Played(TapButton),
            < 46 => Played(TapAnywhere),
            < 53 => Played(DoubleTap),
            < 60 => Played(Drag),
            < 67 => Played(Back),
            < 75 => Played(Idle),
            < 78 => Pause(),
            < 81 => Restart(crash: false),
            < 84 => Restart(crash: true),
            < 88 => SetClock(),
            _ => Played(PlayLevel),
        };
    }

    /// <summary>Finds a way back to the map or into a level with few taps, as a lost player would; fails if there is none.</summary>
    public void Homeward()
    {
        note("look for the way home");
        for (int taps = 0; taps < HomewardTaps; taps++)
        {
            if (game.TryWaitUntil(AtHome, 4))
                return;
            var outs = Tappable().Where(node => WaysOut.Contains(node.Name)).ToList();
            if (outs.Count > 0 && taps % 3 != 2)
                Tap(dice.Pick(outs));
            else if (taps % 2 == 0)
                Back();
            else
                TapButton();
        }
        if (!game.TryWaitUntil(AtHome, 4))
            throw new SoakFault($"neither the map nor a level could be reached in {HomewardTaps} taps; {game.Scene} offers {Describe(Tappable())}");
    }

    /// <summary>The map takes taps, or a level takes shots.</summary>
    public bool AtHome()
    {
        game.App.MakeCurrent();
        if (SceneController.InstanceOrNull is null or { isLoading: true } || PanelQueuedManager.InstanceOrNull?.activePanel is not null)
            return false;
        // The tutorial's first levels are played inside the map's scene.
        if (GameController.InstanceOrNull is { isGameRunning: true } && ShooterController.InstanceOrNull is { IsReadyToShoot: true } cannon
            && game.CanTap(cannon.Node))
            return true;
        return game.Scene switch
        {
            SceneNames.Map => game.CanTap("Hud/Play"),
            SceneNames.MapTutorial => game.CanTap("StoryButton") || game.SeesOfferedItem(),
            _ => false,
        };
    }

    /// <summary>Every node that a finger would reach and that would answer it.</summary>
    public List<Node> Tappable()
    {
        game.App.MakeCurrent();
        return [.. game.App.Scenes.Open.SelectMany(scene => scene.Root.Tree())
            .Where(node => node.ActiveInScene && node.Find<IPressHandler>() is not null && game.CanTap(node))];
    }

    private TimeSpan Played(Action move)
    {
        move();
        game.Wait(dice.Range(0.05f, 1.5f));
        return TimeSpan.Zero;
    }

    private void TapButton()
    {
        var nodes = Tappable();
        if (nodes.Count == 0)
        {
            TapAnywhere();
            return;
        }
        // By kind first: the map's many level buttons would otherwise take most taps.
        var kinds = nodes.GroupBy(node => node.Name.TrimEnd("0123456789 ".ToCharArray())).ToList();
        Tap(dice.Pick(dice.Pick(kinds).ToList()));
    }

    private void Tap(Node node)
    {
        note($"tap {node.Path}");
        game.TapAt(node.ScreenRect.Center);
    }

    private void TapAnywhere()
    {
        var point = RandomPoint();
        note($"tap at {Show(point)}");
        game.TapAt(point);
    }

    private void DoubleTap()
    {
        var nodes = Tappable();
        var point = nodes.Count > 0 && dice.Value < 0.7f ? dice.Pick(nodes).ScreenRect.Center : RandomPoint();
        note($"double-tap at {Show(point)}");
        game.TapAt(point);
        game.Step(dice.Range(1, 8));
        game.TapAt(point);
    }

    private void Drag()
    {
        var (from, to) = (RandomPoint(), RandomPoint());
        float seconds = dice.Range(0.05f, 0.8f);
        note($"drag {Show(from)} to {Show(to)} in {seconds:0.00} s");
        game.Drag(from, to - from, seconds);
    }

    private void Back()
    {
        note("press Escape");
        game.PressKey(Key.Back);
    }

    private void Idle()
    {
        float seconds = dice.Range(1f, 20f);
        note($"wait {seconds:0} s");
        game.Wait(seconds);
    }

    private TimeSpan Pause()
    {
        var away = Away(hours: 6);
        note($"leave for {away}");
        game.Pause(away);
        return away;
    }

    private TimeSpan Restart(bool crash)
    {
        var away = Away(hours: 30);
        note($"{(crash ? "kill the game" : "close the game")} and come back after {away}");
        BeforeRestart = Ledger.Take();
        game.Restart(away, crash);
        game.Wait(dice.Range(1f, 6f));
        return away;
    }

    private TimeSpan SetClock()
    {
        var by = TimeSpan.FromMinutes(Math.Round(dice.Range(-3 * 24 * 60f, 4 * 24 * 60f)));
        note($"set the clock by {by}");
        game.MoveClock(by);
        game.Step();
        return by;
    }

    /// <summary>Into a level from the map if need be, then a run of the bot's shots.</summary>
    private void PlayLevel()
    {
        if (game.Scene == SceneNames.Map && game.CanTap("Hud/Play"))
        {
            Tap(game.Find("Hud/Play"));
            if (!game.TryWaitUntil(() => game.CanTap("LevelPopup/PlayLevel"), 3))
                return;
            Tap(game.Find("LevelPopup/PlayLevel"));
            game.TryWaitUntil(() => game.Scene == SceneNames.Game && GameController.InstanceOrNull is { isGameRunning: true }, 15);
        }
        int shots = dice.Range(3, 40);
        note($"the bot takes up to {shots} shots");
        for (int shot = 0; shot < shots && Shootable(); shot++)
        {
            try
            {
                if (bot.TakeAim(GameController.Instance.Game.Mode, out float angle))
                    game.Fire(angle);
                else
                    game.TapAt(game.AimPoint(0));
            }
            catch (DriverException lost)
            {
                // A popup came up while the bot swapped balls, and the random player deals with it. A fault of the
                // game's own stays, and the next step throws it again.
                game.Step();
                note($"the bot stops: {lost.Message}");
                return;
            }
            game.TryWaitUntil(() => !Shootable() || ShooterController.Instance.IsReadyToShoot, 20);
            game.Wait(0.6f);
        }
    }

    private bool Shootable()
    {
        game.App.MakeCurrent();
        return PanelQueuedManager.InstanceOrNull?.activePanel is null
            && GameController.InstanceOrNull is { isGameRunning: true } && ShooterController.InstanceOrNull is { IsReadyToShoot: true, BallCurrent: not null }
            && BubbleController.InstanceOrNull is { IsSettled: true, isMoving: false } && game.CanTap(ShooterController.Instance.Node);
    }

    /// <summary>Mostly minutes, sometimes hours, now and then more than a day.</summary>
    private TimeSpan Away(float hours)
    {
        float roll = dice.Value;
        float minutes = roll < 0.5f ? dice.Range(0f, 10f) : roll < 0.9f ? dice.Range(10f, 180f) : dice.Range(60f, hours * 60);
        return TimeSpan.FromMinutes(Math.Round(minutes));
    }

    private Vector2 RandomPoint() => new(dice.Range(0f, Screen.X), dice.Range(0f, Screen.Y));

    private static string Show(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"({point.X:0}, {point.Y:0})");

    private static string Describe(List<Node> nodes) =>
        nodes.Count == 0 ? "nothing to tap" : string.Join(", ", nodes.Take(12).Select(node => node.Path));
}
