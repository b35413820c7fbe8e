using System.Globalization;
using Poplark.Board;
using Poplark.Frame;
using Poplark.Meta;
using Poplark.Play;
using Story.Example;

namespace Poplark.Tools;

/// <summary>
/// A new player's way through the game with nothing but the finger: the cut-scene and the first story levels, then the
/// map level after level, with the bot at the cannon. Between days the game is closed, cleanly or as a crash, and what
/// was won must still be there. Whatever the map offers is taken; a dead end is a run of taps that wins nothing.
/// </summary>
public sealed partial class Journey(Driver game, int seed, Action<string> say)
{
    /// <summary>Taps without a level won or a repair made, after which the player is taken to be stuck.</summary>
    private const int MostIdleTaps = 400;

    /// <summary>Levels played in one day of the player's life.</summary>
    private const int LevelsPerDay = 8;

    /// <summary>From this day on the player gives up levels until the lives have run out once, at most so many.</summary>
    private const int GiveUpDay = 3, MostGiveUps = 12;

    private static readonly TimeSpan Night = TimeSpan.FromHours(15);
    private static readonly TimeSpan LifeWait = TimeSpan.FromMinutes(30);

    private readonly LevelBot bot = new(game, seed);
    private readonly DateTime start = game.Clock.Now;
    private TimeSpan away;
    private int taps, idleTaps, restarts, days = 1, levelsToday, lostLevels, waits;
    private bool endlessTried, givingUp;
    private int givenUp, packsOffered, packsBought;

    /// <summary>The popups' buttons and the icons that the player has taken, to tell what the journey met.</summary>
    private readonly SortedSet<string> met = [];
    private string doing = "starting";

    private static DataController Data => DataController.Instance;
    private static global::Story.StoryData StoryData => DataManager.Instance.GameData.StoryData;
    private int Level => DataController.InstanceOrNull?.Player.CurrentLevel ?? 0;

    public void PlayTo(int level)
    {
        FirstMinutes();
        while (Level < level)
        {
            if (levelsToday >= LevelsPerDay)
                NextDay();
            OnMap();
            PlayNextLevel();
        }
        say($"taken on the way: {string.Join(", ", met)}");
        say($"{lostLevels} levels lost, {givenUp} given up, {waits} waits for lives, endless {(endlessTried ? "tried" : "never offered")}");
        say($"starter packs offered in levels {packsOffered} times, {packsBought} bought");
    }

    /// <summary>Where the player is, for a failure.</summary>
    public string Where()
    {
        string scene = "";
        try
        {
            scene = game.Scene;
        }
        catch (ObjectDisposedException)
        {
        }
        var open = game.App.Scenes.FindAll<Look.Popup>().Where(popup => popup.Node.ActiveInScene)
            .Select(popup => popup.Node.Name + (popup.IsClosing ? " closing" : "") + (popup.IsLive ? "" : " not live")
                + (popup.Node.FindNode("Close") is { } close ? $", its Close leads to {Input.NodeAt(close.ScreenRect.Center)?.Path}" : ""));
        var crosses = game.FindAll("Close").Select(close => $"{close.Path} leads to {Input.NodeAt(close.ScreenRect.Center)?.Path ?? "nothing"}");
        return $"at level {Level}, day {days}, in {scene} [{string.Join(", ", open)}] [{string.Join(", ", crosses)}], after {taps} taps, while {doing}";
    }

    public string Figure() => string.Create(CultureInfo.InvariantCulture,
        $"reached level {Level} in {PlayedMinutes():0} game minutes, {restarts} restarts, {game.Log.Errors.Count} errors");

    private double PlayedMinutes() => (game.Clock.Now - start - away).TotalMinutes;

    /// <summary>The cut-scene, two levels inside the story, the first repair, and on into level 3.</summary>
    private void FirstMinutes()
    {
        doing = "watching the cut-scene";
        game.WaitForScene(SceneNames.MapTutorial);
        game.WaitUntil(() => game.CanTap("IntroStory/Close"), 30);
        Tap("IntroStory/Close");
        Tap("StoryButton");
        Tap("StoryIntroBeginGameplay/Stage/Skip");
        for (int item = 1; item <= 2; item++)
        {
            doing = $"playing the story's level {item}";
            game.WaitUntil(game.SeesOfferedItem, 20);
            TapOfferedItem();
            game.WaitFor("TutorialGameplay");
            game.WaitForPlay();
            PlayBoard();
            game.WaitUntilGone("TutorialGameplay", 30);
        }
        doing = "going on to level 3";
        game.WaitUntil(game.SeesOfferedItem, 20);
        TapOfferedItem();
        Tap("NotEnoughHammers/Play");
        Tap("PlayLevel");
        game.WaitForScene(SceneNames.Game);
        FinishLevel();
    }

    /// <summary>Plays from the map: the level popup, the level, and its end.</summary>
    private void PlayNextLevel()
    {
        doing = $"opening level {Level}";
        TakePopups();
        TapPast("Hud/Play");
        if (!game.TryWaitUntil(() => game.Sees("LevelPopup/PlayLevel") || game.Sees("BuyLifePanel"), 10))
            throw new DriverException("Play opened neither the level nor the lives.");
        if (game.Sees("BuyLifePanel"))
        {
            WaitForLives();
            return;
        }
        TapPast("LevelPopup/PlayLevel", onlyHints: true);
        if (!game.TryWaitUntil(() => game.Scene == SceneNames.Game || game.Sees("BuyLifePanel"), 20))
            throw new DriverException("PlayLevel did not start the level.");
        if (game.Sees("BuyLifePanel"))
        {
            WaitForLives();
            return;
        }
        game.WaitForScene(SceneNames.Game);
        // Giving up costs nothing while lives are unlimited, so the player plays on until they are not.
        if (givingUp && Data.UnlimitedLife <= 0)
            GiveUp();
        else
            FinishLevel();
    }

    /// <summary>Leaves the level just begun through its menu, as a player does who has had enough, which costs a life.</summary>
    private void GiveUp()
    {
        doing = $"giving up level {Global.Level}";
        game.WaitForPlay();
        Tap("SettingSlider/Gear");
        TapPast("Quit");
        Tap("QuitPanel/Quit");
        for (int tries = 0; game.Scene == SceneNames.Game || SceneController.Instance.isLoading; tries++)
        {
            if (tries > 60)
                throw new DriverException("Quitting the level did not lead back to the map.");
            if (!TapAnyCloser())
                game.Wait(0.5f);
        }
        game.WaitForScene(SceneNames.Map);
        if (++givenUp >= MostGiveUps)
            givingUp = false;
    }

    /// <summary>Plays the level that has just loaded, and goes back to the map from its end, whichever it is.</summary>
    private void FinishLevel()
    {
        int level = Global.Level;
        doing = $"playing level {level}";
        game.WaitForPlay(BuysOffer);
        PlayBoard();
        doing = $"leaving level {level}";
        for (int tries = 0; game.Scene == SceneNames.Game; tries++)
        {
            if (tries > 60)
                throw new DriverException($"Level {level} ended, and nothing led back to the map.");
            if (!TryTap("GameWinState/Continue") && !TryTap("SaveMeState/Close") && !TryTap("GameLoseState/Close") && !TapAnyCloser())
                game.Wait(0.5f);
        }
        game.WaitForScene(SceneNames.Map);
        if (Level <= level)
            lostLevels++;
        else
        {
            levelsToday++;
            idleTaps = 0;
            say($"level {level} won, day {days}, {PlayedMinutes():0} min, {Data.Gem} gems, {DataManager.Instance.Stars.Amount} stars");
        }
    }

    /// <summary>The bot at the cannon until the board has ended, won or lost.</summary>
    private void PlayBoard()
    {
        game.WaitUntil(() => GameController.InstanceOrNull is { isGameRunning: true }, 20);
        var session = GameController.Instance;
        for (int turn = 0; session.isGameRunning; turn++)
        {
            if (turn > 400)
                throw new DriverException($"Level {session.Level} was still running after 400 turns.");
            game.WaitForTurn();
            if (!session.isGameRunning)
                break;
            float angle = bot.TakeAim(session.Game.Mode, out var best) ? best : 0;
            game.Fire(angle);
            taps++;
        }
    }

    /// <summary>A player who has turned the starter pack down once buys it when it comes again.</summary>
    private bool BuysOffer()
    {
        bool buys = ++packsOffered % 2 == 0;
        if (buys)
        {
            packsBought++;
            met.Add("NewStarterPackController/Buy");
            say($"starter pack bought at level {Global.Level}");
        }
        return buys;
    }

    /// <summary>No life is left: closes the offer to buy one and waits for one to come back.</summary>
    private void WaitForLives()
    {
        doing = "waiting for lives";
        givingUp = false;
        Tap("BuyLifePanel/Close");
        game.WaitUntilGone("BuyLifePanel");
        TapAnyCloser();
        waits++;
        away += LifeWait;
        game.Pause(LifeWait);
        game.Wait(2);
    }

    /// <summary>Closes the game for the night, cleanly or not, and checks that the day's progress came back.</summary>
    private void NextDay()
    {
        bool crash = restarts % 2 == 1;
        doing = crash ? "crashing" : "closing for the night";
        game.WaitForArrival();
        game.Wait(2);
        var before = Progress();
        game.Restart(Night, crash);
        (restarts, days, levelsToday) = (restarts + 1, days + 1, 0);
        openedToday.Clear();
        givingUp = days >= GiveUpDay && waits == 0 && givenUp < MostGiveUps;
        away += Night;
        doing = "starting the next day";
        game.WaitForScene(SceneNames.Map);
        var after = Progress();
        if (after.Level < before.Level || after.Repairs < before.Repairs || after.Stars < before.Stars || after.Gems < before.Gems)
            throw new DriverException($"The {(crash ? "crash" : "restart")} lost progress: {before} before, {after} after.");
        say($"day {days}: restart {(crash ? "after a crash" : "clean")}, {after}");
    }

    private (int Level, int Repairs, int Stars, int Gems) Progress() => (Level, StoryData.RepairCount, DataManager.Instance.Stars.Amount, Data.Gem);

    private void Tap(string path)
    {
        game.Tap(path);
        Count();
    }

    /// <summary>Taps the node, taking first the hints and popups that come over it.</summary>
    /// <param name="onlyHints">Inside a popup, whose own close must not be taken.</param>
    private void TapPast(string path, bool onlyHints = false)
    {
        for (int attempt = 1; ; attempt++)
        {
            for (int idle = 0; !game.CanTap(path) && idle < 40;)
            {
                if (onlyHints ? TryTap("CallbackTutorial/Anywhere") : TapAnyCloser())
                    idle = 0;
                else
                {
                    game.Wait(0.25f);
                    idle++;
                }
            }
            try
            {
                // Something may come over it while the finger is on its way.
                game.Tap(path, attempt < 5 ? 2 : 15);
                Count();
                return;
            }
            catch (DriverException) when (attempt < 5)
            {
            }
        }
    }

    /// <summary>Taps such a node if one can be tapped now; false if none can, or it went before the finger came.</summary>
    private bool TryTap(string path)
    {
        return game.FindAll(path).FirstOrDefault(game.CanTap) is { } node && TryTap(node);
    }

    /// <summary>Taps the node, unless it goes, or its scene goes, before the finger comes.</summary>
    private bool TryTap(Node node)
    {
        try
        {
            Tap(node);
            return true;
        }
        catch (DriverException) when (!node.ActiveInScene || !InShownScene(node))
        {
            return false;
        }
    }

    /// <summary>The node belongs to the scene in front or to what stays over every scene.</summary>
    private bool InShownScene(Node node) =>
        node.Path.StartsWith(game.Scene + "/", StringComparison.Ordinal) || node.Path.StartsWith("Persistent/", StringComparison.Ordinal);

    private void Tap(Node node)
    {
        game.Tap(node);
        Count();
    }

    private void TapOfferedItem()
    {
        game.TapOfferedItem();
        Count();
    }

    private void Count()
    {
        taps++;
        if (++idleTaps > MostIdleTaps)
            throw new DriverException($"{MostIdleTaps} taps won no level and made no repair.");
    }
}
