using Poplark.Frame;
using Poplark.Play;
using Story.Example;

namespace Poplark.Tools;

public sealed partial class Journey
{
    /// <summary>The buttons of an open popup that a player takes, best first: what pays before what closes.</summary>
    private static readonly string[] Takers = ["Agree", "Claim", "Collect", "Spin", "FreeWheel", "Go", "Continue", "Ok", "Anywhere", "Close"];

    /// <summary>The live-ops icons of the map, each opened once a day once it shows.</summary>
    private static readonly string[] Offers = ["DailyRewardIcon", "QuestIcon", "LuckyWheelIcon", "WinStreakIcon", "RankingIcon"];

    private readonly HashSet<string> openedToday = [];

    /// <summary>On the map between levels: takes what opened by itself, what the icons offer, the repairs and the endless game.</summary>
    private void OnMap()
    {
        doing = "arriving on the map";
        game.WaitForArrival();
        TakePopups();
        foreach (var icon in Offers)
        {
            if (openedToday.Contains(icon) || !game.CanTap(icon))
                continue;
            doing = $"opening {icon}";
            openedToday.Add(icon);
            met.Add(icon);
            Tap(icon);
            game.Wait(1);
            TakePopups();
        }
        Repair();
        if (!endlessTried && game.CanTap("EndlessIcon"))
            PlayEndless();
    }

    /// <summary>
    /// Takes and closes every popup until none has come for two seconds. The quiet counts only while no popup shows
    /// (a wheel that spins has nothing to tap) and no reward is in the air, since popups wait for those to land.
    /// </summary>
    private void TakePopups()
    {
        for (int quiet = 0, left = 60; quiet < 4; left--)
        {
            if (left == 0)
                throw new DriverException("The popups kept coming.");
            game.Wait(0.5f);
            quiet = TapAnyCloser() || Look.Flight.IsUp || Frame.DialogLayer.AnyOccupied(null) ? 0 : quiet + 1;
        }
    }

    /// <summary>Taps the best button of the popup on top, or the hint that covers the screen. False if there is none.</summary>
    private bool TapAnyCloser()
    {
        // The stand-in ad is a screen of its own; a player watches it to its end, to be paid for it.
        if (game.Sees("AdCard"))
        {
            game.WaitUntil(() => game.CanTap("AdCard/Done") || !game.Sees("AdCard"), 60, "the ad to end");
            return TryTap("AdCard/Done") || true;
        }
        if (TryTap("CallbackTutorial/Anywhere"))
            return true;
        // What is left of a scene being replaced takes no taps.
        var open = game.App.Scenes.FindAll<Look.Popup>().Where(popup => popup.Node.ActiveInScene && !popup.IsClosing
            && InShownScene(popup.Node)).Reverse();
        foreach (var popup in open)
        {
            foreach (var name in Takers)
            {
                var button = popup.Node.Tree().FirstOrDefault(node => node.Name == name && node.ActiveInScene && game.CanTap(node));
                if (button is not null && TryTap(button))
                {
                    met.Add($"{popup.Node.Name}/{name}");
                    return true;
                }
            }
        }
        // Some end screens are panels of their own, with only a cross.
        return TryTap("Close");
    }

    /// <summary>Spends the stars on the story's repairs while they reach, and comes back to the map.</summary>
    private void Repair()
    {
        var stars = DataManager.Instance.Stars;
        if (stars.Amount < 1 || !game.CanTap("StoryButton"))
            return;
        doing = $"repairing with {stars.Amount} stars";
        Tap("StoryButton");
        for (int tries = 0; tries < 80; tries++)
        {
            game.Wait(0.5f);
            if (game.Sees("ListStoryPopup") && StoryData.CurrentStory.doneReceiveReward)
            {
                doing = $"choosing chapter {StoryData.indexCurrentStory + 2}";
                Tap($"ListStoryPopup/Chapter{StoryData.indexCurrentStory + 2}/Help");
                game.WaitUntilGone("ListStoryPopup");
            }
            else if (game.Sees("StoryIntroBeginGameplay/Stage"))
            {
                // The player reads the story's talk line by line.
                TryTap("StoryIntroBeginGameplay/Stage/Tap");
            }
            else if (game.Sees("NotEnoughHammers"))
                break;
            else if (stars.Amount > 0 && game.SeesOfferedItem())
            {
                int repairs = StoryData.RepairCount;
                TapOfferedItem();
                if (game.TryWaitUntil(() => StoryData.RepairCount > repairs || game.Sees("NotEnoughHammers"), 10) && StoryData.RepairCount > repairs)
                {
                    idleTaps = 0;
                    say($"repair {StoryData.RepairCount} made, {stars.Amount} stars left");
                }
            }
            else if (game.Sees("WinStory"))
            {
                TakeChest();
                break;
            }
            else if (!TapAnyCloser() && !StoryData.IsChestDue && (stars.Amount == 0 || !game.SeesOfferedItem()))
                break;
        }
        doing = "leaving the story";
        if (game.Sees("NotEnoughHammers"))
        {
            TapAnyCloser();
            game.WaitUntilGone("NotEnoughHammers");
        }
        game.WaitUntil(() => !global::Story.BaseRepair.isRepairing && Clock.TimeScale > 0, 30);
        for (int tries = 0; game.Sees("StoryHome/StoryLayer/StoryStates/Story") || game.Sees("ListStoryPopup"); tries++)
        {
            if (tries > 30)
                throw new DriverException("Nothing led back from the story to the map.");
            if (game.CanTap("StoryHome/StoryLayer/StoryStates/Story/StoryView/Frame/Back"))
                Tap("StoryHome/StoryLayer/StoryStates/Story/StoryView/Frame/Back");
            else
                TapAnyCloser();
            game.Wait(0.5f);
        }
        TakePopups();
    }

    /// <summary>A story is finished: its chest is opened and claimed.</summary>
    private void TakeChest()
    {
        doing = "opening a story's chest";
        game.WaitUntil(() => game.CanTap("WinStory/Go"), 60);
        Tap("WinStory/Go");
        game.WaitUntil(() => game.FindAll("StoryChest/States/TapOpen").Any(node => node.Get<Chest.TapOpen>().canTap), 60);
        Tap("StoryChest/States/TapOpen/TapToOpen");
        game.WaitUntil(() => game.CanTap("StoryChest/States/TapClaim/Claim"), 60);
        Tap("StoryChest/States/TapClaim/Claim");
        game.WaitUntilGone("StoryChest");
        say($"story {StoryData.indexCurrentStory + 1}'s chest claimed");
    }

    /// <summary>Tries the endless game once, from its icon, and plays it until the first loss or a few minutes.</summary>
    private void PlayEndless()
    {
        endlessTried = true;
        doing = "opening the endless game";
        Tap("EndlessIcon");
        for (int tries = 0; game.Scene != SceneNames.Endless; tries++)
        {
            if (tries > 40)
                throw new DriverException("The endless icon led to no endless game.");
            game.Wait(0.5f);
            if (game.CanTap("PlayEndless"))
                Tap("PlayEndless");
            else if (game.CanTap("Play"))
                Tap("Play");
            else if (game.CanTap("Start"))
                Tap("Start");
        }
        game.WaitForScene(SceneNames.Endless);
        doing = "playing the endless game";
        game.WaitUntil(() => GameController.InstanceOrNull is { isGameRunning: true } || game.Sees("TutorialPanelController"), 20);
        game.CloseTutorials();
        var session = GameController.Instance;
        var started = Clock.Time;
        while (session.isGameRunning && Clock.Time - started < 180)
        {
            game.WaitUntil(() => !session.isGameRunning || ShooterController.Instance is { IsReadyToShoot: true, BallCurrent: not null });
            if (!session.isGameRunning)
                break;
            game.Fire(bot.TakeAim(GameMode.Endless, out var best) ? best : 0);
            taps++;
            game.WaitForTurn();
        }
        doing = "leaving the endless game";
        int score = session.Game.Score;
        // A run the bot does not lose is left through the menu.
        if (session.isGameRunning)
            Tap("SettingSlider/Gear");
        for (int tries = 0; game.Scene != SceneNames.Map; tries++)
        {
            if (tries > 60)
                throw new DriverException("Nothing led back from the endless game to the map.");
            if (!TryTap("Quit") && !TryTap("Home") && !TapAnyCloser())
                game.Wait(0.5f);
        }
        say($"endless game tried: {score} points in {Clock.Time - started:0} s");
        game.WaitForScene(SceneNames.Map);
    }
}
