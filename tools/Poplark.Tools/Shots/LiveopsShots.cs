/*
 * Pictures the map's timed events: quests, daily gifts, the wheels, the race and the win streak.
 * Tours write saved preferences in the callback given to StartAtLevel, which both sets up the
 * state to be shown and keeps other events' introductions from covering it. What would otherwise
 * take many levels or days is then brought about through the controllers, the player's data or the
 * clock. WheelsSpun holds the preferences that the race tours and the spent wheels have in common.
 */
using Liveops;

namespace Poplark.Tools;

internal static class LiveopsShots
{
    [Shot]
    private static void Quests(Studio studio)
    {
        // Marks the quests' introduction as seen. QuestIntroduction leaves this key alone, because
        // there the popup is what is wanted.
        var game = studio.Start().StartAtLevel(8, _ => Prefs.SetInt(QuestIconController.IntroductionKey, 1));
        game.Wait(2);
        studio.Snap("map-liveops");
        // The panel may have opened by itself during the wait, and the icon is then not to be
        // tapped.
        if (!game.Sees("QuestPanelController"))
            game.Tap("QuestIcon");
        game.WaitFor("QuestPanelController/Quest");
        studio.Snap("quests-daily");
        game.Tap("QuestPanelController/WeeklyTab");
        studio.Snap("quests-weekly");
    }

    [Shot]
    private static void QuestIntroduction(Studio studio)
    {
        studio.Start().StartAtLevel(QuestController.QUEST_UNLOCK_LEVEL).WaitFor("QuestUnlockPopup");
        studio.Snap("quests-introduction");
    }

    [Shot]
    private static void DailyGifts(Studio studio)
    {
        var game = studio.Start().StartAtLevel(12, _ =>
        {
            Prefs.SetInt(DailyRewardController.DAILY_REWARD_STEP, 3);
            Prefs.SetInt(DailyRewardController.MONTHLY_REWARD_STEP, 9);
            // Despite its name the key holds a day of the year, not a time. One less than today
            // means that the last gift was taken yesterday: on 1 February, day 32, it stores 31.
            // Today's gift is then open to claim.
            Prefs.SetInt(DailyRewardController.DAILY_REWARD_TIMESTAMP, Clock.Now.DayOfYear - 1);
            Prefs.SetInt(QuestIconController.IntroductionKey, 1);
            Prefs.SetFloat(QuestIconController.QUEST_OPEN_TIMESTAMP, (float)Frame.TimeStamp.Now);
        });
        game.Tap("DailyRewardIcon");
        game.WaitFor("DailyRewardController/Claim");
        studio.Snap("daily-gifts");
    }

    [Shot]
    private static void Wheels(Studio studio)
    {
        var game = studio.Start().StartAtLevel(23, data =>
        {
            // The gems are there for the golden wheel's GemSpin further down.
            data.Gem = 500;
            Prefs.SetFloat(LiveopsRankingExpIconController.TUTORIAL, 1);
        });
        if (!game.Sees("LuckyWheelPanelController"))
            game.Tap("LuckyWheelIcon");
        game.WaitFor("LuckyWheelPanelController/Spin");
        studio.Snap("wheel-free");
        game.Tap("LuckyWheelPanelController/Spin");
        studio.Snap("wheel-free-spinning", settle: 3);
        // The picture before this catches the wheel still turning, so the prize gets up to 12
        // seconds to appear.
        game.WaitFor("RewardPanelController/Claim", 12);
        studio.Snap("wheel-free-prize");
        game.Tap("RewardPanelController/Claim");
        // Claiming the free prize leads back to the same panel, which now offers the golden wheel.
        game.WaitFor("LuckyWheelPanelController/GemSpin");
        studio.Snap("wheel-golden");
        game.Tap("LuckyWheelPanelController/GemSpin");
        game.Tap("RewardPanelController/Claim", 12);
        game.WaitUntilGone("RewardPanelController");
        studio.Snap("wheel-golden-cooldown");
        game.Tap("LuckyWheelPanelController/Close");
        game.WaitUntilGone("LuckyWheelPanelController");
        studio.Snap("map-wheel-golden");
    }

    [Shot]
    private static void WheelsSpent(Studio studio)
    {
        var game = studio.Start().StartAtLevel(23, _ =>
        {
            // Both ways to spin the golden wheel are used up: the spin count is put at its limit
            // here, and the ads are reported as watched below. Only then does the panel show
            // Tomorrow.
            WheelsSpun(goldenSecondsAgo: 3600);
            Prefs.SetInt(GoldenWheel.GOLDEN_SPIN_COUNT, GoldenWheel.GOLDEN_LIMIT);
        });
        // Reports three finished ads straight to the ads controller under the golden wheel's name,
        // without showing one.
        for (int ad = 0; ad < 3; ad++)
            Meta.AdsController.Instance.OnWatchAdsCompleted(GoldenWheel.adsName);
        // The wheels may have opened by themselves before the day's ads were spent.
        if (game.Sees("LuckyWheelPanelController"))
        {
            game.Tap("LuckyWheelPanelController/Close");
            game.WaitUntilGone("LuckyWheelPanelController");
        }
        game.Tap("LuckyWheelIcon");
        game.WaitFor("LuckyWheelPanelController/Tomorrow");
        studio.Snap("wheel-golden-tomorrow");
    }

    [Shot]
    private static void Race(Studio studio)
    {
        var game = studio.Start().StartAtLevel(40, _ => WheelsSpun(goldenSecondsAgo: 0));
        game.WaitFor("RankingIcon");
        // The candy of a won level, halfway along its arc into the icon.
        Story.Example.DataManager.Instance.CandyWinAmount = 1;
        // This message sets the candy flying, so the amount must be in place before it is sent.
        Frame.MessageManager.Send(Frame.QovMessageType.OnLoadingCompleted);
        studio.Snap("race-candy", settle: 0.5f);
        // The candy has to land first, or it would still be in flight when the point is added and
        // the race opened.
        game.WaitUntilGone("Hud/Candy");
        LiveopsRankingExpController.Instance.AddPoint(1);
        game.Tap("RankingIcon");
        game.WaitFor("LiveopsRankingExpUI/Racer0");
        studio.Snap("race");
        game.Tap("LiveopsRankingExpUI/Rules");
        studio.Snap("race-rules");
        game.Tap("LiveopsRankingExpUI/RulesPopup/Continue");
        game.WaitUntilGone("LiveopsRankingExpUI/RulesPopup");
        game.Tap("LiveopsRankingExpUI/Go");
        game.WaitUntilGone("LiveopsRankingExpUI");
        // With the point added earlier this makes six, which finishes the race. The panel was
        // closed first so that the icon can be seen in its finished state.
        LiveopsRankingExpController.Instance.AddPoint(5);
        studio.Snap("race-icon-finished", settle: 1.2f);
        game.Tap("RankingIcon");
        game.WaitFor("LiveopsRankingExpUI/Claim", 5);
        studio.Snap("race-won", settle: 2.5f);
    }

    [Shot]
    private static void WinStreak(Studio studio)
    {
        var game = studio.Start().StartAtLevel(20, _ =>
        {
            Prefs.SetFloat(WinStreakIcon.FIRST_POPUP, 1);
            Prefs.SetFloat(LiveopsRankingExpIconController.TUTORIAL, 1);
        });
        game.WaitFor("WinStreakPopup/Play");
        studio.Snap("win-streak");
        game.Tap("WinStreakPopup/Close");
        game.WaitUntilGone("WinStreakPopup");
        var streak = WinStreakController.Instance;
        // Counts two wins without playing a level, which gives the popup steps to climb and a
        // reward to pay.
        for (int win = 0; win < 2; win++)
            streak.CountWin();
        game.Tap("WinStreakIcon");
        game.WaitFor("RewardPanelController/Claim", 20);
        studio.Snap("win-streak-paying", settle: 0.5f);
        game.Tap("RewardPanelController/Claim");
        // The claim leaves the popup open and climbing, and IsRunning turns false once it has come
        // to rest.
        game.WaitUntil(() => !game.Find("WinStreakPopup").Get<WinStreakPopup>().IsRunning, 30);
        studio.Snap("win-streak-climbed");
    }

    [Shot]
    private static void RaceEnds(Studio studio)
    {
        var game = studio.Start().StartAtLevel(40, _ => WheelsSpun(goldenSecondsAgo: 0));
        var race = LiveopsRankingExpController.Instance;
        game.WaitFor("RankingIcon");
        // The race is lost by raising every bot's score and then having the board checked by hand,
        // with no point added for the player.
        foreach (var bot in race.Data!.bots)
            bot.CheatScore();
        race.CheckCompleteBoard(auto: false);
        game.Tap("RankingIcon");
        game.WaitFor("LiveopsRankingExpUI/Continue", 5);
        studio.Snap("race-lost");
        game.Tap("LiveopsRankingExpUI/Continue");
        studio.Snap("race-new");
        game.Tap("LiveopsRankingExpUI/Close");
        game.WaitUntilGone("LiveopsRankingExpUI");
        // The rank is written before the clock moves, since the jump of eight days is what brings
        // up the End screen.
        race.Data!.ranks[0].top = 1;
        game.MoveClock(TimeSpan.FromDays(8));
        game.WaitFor("LiveopsRankingExpUI/End", 5);
        studio.Snap("race-end");
    }

    [Shot]
    private static void WinStreakEnds(Studio studio)
    {
        var game = studio.Start().StartAtLevel(20, _ => Prefs.SetFloat(LiveopsRankingExpIconController.TUTORIAL, 1));
        game.WaitFor("WinStreakIcon");
        // Here the eight days pass while the game is closed, so the lapse is noticed on starting
        // again. RaceEnds moves the clock in a running game instead.
        game.Restart(away: TimeSpan.FromDays(8));
        game.WaitForScene(Frame.SceneNames.Map);
        game.WaitFor("StreakTimeOut/Continue");
        studio.Snap("win-streak-time-out");
    }

    [Shot]
    private static void QuestsDone(Studio studio)
    {
        var game = studio.Start().StartAtLevel(8, _ => Prefs.SetInt(QuestIconController.IntroductionKey, 1));
        // The quest list must be filled before it is changed, as activeQuests[0] would fail on an
        // empty one.
        game.WaitUntil(() => QuestController.Instance.activeQuests.Count == 1);
        // The chest is ready when the day's quests are all claimed, so the claimed number is
        // raised to the daily total and the quest still listed is marked full and claimed. This
        // comes before Open, so that the panel is built from the finished state.
        Frame.DataController.Instance.Player.questClaimed = QuestController.Instance.totalQuestPerDay;
        var last = QuestController.Instance.activeQuests[0];
        (last.count, last.isClaimed) = (last.rewardThreshold, true);
        QuestPanelController.Open();
        game.WaitFor("QuestPanelController/Level");
        studio.Snap("quests-chest-ready");
        game.Tap("QuestPanelController/Level");
        game.Tap("RewardPanelController/Claim");
        game.WaitUntilGone("RewardPanelController");
        studio.Snap("quests-chest-taken");
    }

    /// <summary>The race's lesson seen and both wheels spun, so that neither opens over the screen to be pictured.</summary>
    private static void WheelsSpun(double goldenSecondsAgo)
    {
        Prefs.SetFloat(LiveopsRankingExpIconController.TUTORIAL, 1);
        Prefs.SetFloat(LuckyWheelController.LUCKY_SPIN_TIMESTAMP, (float)Frame.TimeStamp.Now);
        // The golden spin is dated back by the argument: 0 means just now and 3600 an hour ago.
        // The subtraction is done before the value is narrowed to float.
        Prefs.SetFloat(GoldenWheel.GOLDEN_SPIN_TIMESTAMP, (float)(Frame.TimeStamp.Now - goldenSecondsAgo));
    }
}
