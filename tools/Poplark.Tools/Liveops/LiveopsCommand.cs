using System.CommandLine;
using Liveops;
using Poplark.Board;
using Poplark.Frame;
using Poplark.Play;
using CollectibleType = Story.Example.CollectibleType;

namespace Poplark.Tools;

/// <summary>
/// Plays one install from level 5 through the unlock of every live-ops feature, then day by day from late December
/// into January, by tapping: the login gift, the free wheel, a daily quest and a won level each day, restarts between
/// days (clean and as a crash), one midnight passed with the game open, New Year and two quest weeks' ends; then the
/// win streak's and the race's windows run out and come back.
/// </summary>
internal static class LiveopsCommand
{
    private const int FirstLevel = 5, CalendarLevel = 70, Days = 11;
    private static readonly DateTime FirstDay = new(2026, 12, 29, 10, 0, 0);

    public static Command Create()
    {
        var command = new Command("liveops", "Unlocks, plays, pays and resets every live-ops feature under a moving calendar.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        var faults = new List<string>();
        using var game = new Driver(new DriverOptions { Date = FirstDay });
        var tour = new LiveopsTour(game, faults);
        try
        {
            tour.Unlock(FirstLevel);
            tour.SkipTo(CalendarLevel);
            for (int day = 0; day < Days; day++)
                tour.PlayDay(day, crash: day % 2 == 1);
            tour.WindowsRunOut();
        }
        catch (Exception fault) when (fault is DriverException or NullReferenceException or InvalidOperationException)
        {
            faults.Add($"{game.Clock.Now:yyyy-MM-dd HH:mm}, level {DataController.Instance.Player.CurrentLevel}: {fault.Message}");
            game.SavePicture(Path.Combine(Path.GetTempPath(), "liveops-fault.png"));
        }
        faults.ForEach(fault => Console.WriteLine($"fault: {fault}"));
        Console.WriteLine($"{tour.Days} days played, {tour.Paid} payouts checked, {tour.Restarts} restarts, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }
}

/// <summary>The moves and the checks of the live-ops tour; a failed check is written down and the tour goes on.</summary>
internal static class LiveopsMoves
{
    /// <summary>Wins the map's next level on a board of two bubbles, shooting again should a level's own lesson take
    /// the first ball, and sits through the stand-in ad that may follow.</summary>
    private static readonly Cell[] Beside = [new(0, 6), new(0, 3), new(1, 4), new(1, 5), new(1, 3), new(1, 6)];

    public static Driver Win(this Driver game)
    {
        const int Shots = 6;
        var board = BoardSketch.Level(". . . . R R");
        (board.TotalBalls, board.RatingScores) = (Shots + 2, [100, 2000, 5000]);
        LevelDataController.Instance.SetLevelData(DataController.Instance.Player.CurrentLevel, board);
        game.Tap("Hud/Play");
        game.Tap("LevelPopup/PlayLevel");
        game.WaitForScene(SceneNames.Game).WaitForPlay();
        for (int shot = 0; shot < Shots && !game.Sees("GameWinState"); shot++)
        {
            if (GameController.Instance.isGameRunning && ShooterController.Instance.BallCurrent is { } ball)
            {
                ball.SetColor(BubbleColor.Red);
                game.Fire(Beside.Select(cell => Aim(game, cell)).FirstOrDefault(angle => angle is not null) ?? 90);
            }
            game.Wait(2);
        }
        game.Tap("GameWinState/Continue", 30);
        if (game.TryWaitUntil(() => game.Sees("AdCard"), 3))
        {
            game.WaitUntil(() => game.CanTap("AdCard/Done"), 60, "the ad to end");
            game.Tap("AdCard/Done");
        }
        return game.WaitForScene(SceneNames.Map);
    }

    private static float? Aim(Driver game, Cell cell)
    {
        try
        {
            return game.AngleTo(cell);
        }
        catch (DriverException)
        {
            return null;
        }
    }

    /// <summary>Once the arrival is over, takes what the map offers by itself as a player would: a race result is
    /// claimed and the next race started, notices are read, anything else is closed.</summary>
    public static Driver Settle(this Driver game)
    {
        game.WaitForArrival();
        for (int left = 80, quiet = 0; left > 0 && quiet < 4; left--)
        {
            game.Wait(0.5f);
            string? next = Takers.FirstOrDefault(game.CanTap);
            if (next is null && game.Sees("LiveopsRankingExpUI") && LiveopsRankingExpController.Instance is { IsRunning: true } race
                && race.Board.IsCompleted && !race.Data!.isWaitingForNewRank)
            {
                quiet = 0;
                continue;
            }
            next ??= Closers.FirstOrDefault(game.CanTap);
            quiet = next is null && PanelQueuedManager.Instance.activePanel is null ? quiet + 1 : 0;
            if (next is not null)
                game.Tap(next);
        }
        return game;
    }

    private static readonly string[] Takers =
    [
        "LiveopsRankingExpUI/Claim", "LiveopsRankingExpUI/Continue", "LiveopsRankingExpUI/Start", "RewardPanelController/Claim",
        "QuestUnlockPopup/Go", "StreakTimeOut/Continue", "StreakCleared/Continue", "CallbackTutorial/Anywhere",
    ];

    public static readonly string[] Closers = ["PanelQueue/Close", "Overlay/Close", "PanelQueue/Ok", "Overlay/Ok"];
}

internal sealed class LiveopsTour(Driver game, List<string> faults)
{
    private static readonly (string Icon, string Feature)[] Icons =
        [("QuestIcon", "quests"), ("DailyRewardIcon", "gifts"), ("WinStreakIcon", "win streak"), ("LuckyWheelIcon", "wheels"), ("RankingIcon", "race")];

    private readonly Dictionary<string, int> unlockedAt = [];
    private string[] weeklyQuests = [];
    private int stagesPaid;

    public int Days { get; private set; }
    public int Paid { get; private set; }
    public int Restarts { get; private set; }

    private static DataController Data => DataController.Instance;

    private static WinStreakController Streak => WinStreakController.Instance;

    /// <summary>Wins level after level until every feature's icon has come onto the map, noting where each came.</summary>
    public void Unlock(int fromLevel)
    {
        game.StartAtLevel(fromLevel, data => data.Gem = 1000).Settle();
        while (unlockedAt.Count < Icons.Length && Data.Player.CurrentLevel < 40)
        {
            foreach (var (icon, feature) in Icons)
            {
                if (!unlockedAt.ContainsKey(feature) && game.Sees(icon))
                    unlockedAt[feature] = Data.Player.CurrentLevel;
            }
            game.Win().Settle();
        }
        Console.WriteLine($"unlocked at level: {string.Join(", ", unlockedAt.Select(pair => $"{pair.Key} {pair.Value}"))}");
        Check(unlockedAt.Count == Icons.Length, $"not every feature unlocked by level 40: {string.Join(", ", unlockedAt.Keys)}");
        Check(unlockedAt.Values.Distinct().Count() == unlockedAt.Count, "two features unlocked on the same level");
    }

    /// <summary>Moves the player on to a stretch of the map where no level brings a lesson of its own.</summary>
    public void SkipTo(int level)
    {
        for (int won = Data.Player.CurrentLevel; won < level; won++)
            Data.Player.SetRating(won, 3);
        Data.Player.CurrentLevel = level;
        Data.Save();
        game.Restart();
        Restarts++;
        game.WaitForScene(SceneNames.Map).Settle();
    }

    /// <summary>One calendar day: each daily thing once, then away until the next morning.</summary>
    public void PlayDay(int day, bool crash)
    {
        var today = game.Clock.Now.Date;
        Check(Data.Player.questClaimed == 0, $"{today:d MMM}: the day began with {Data.Player.questClaimed} quests claimed");
        var race = LiveopsRankingExpController.Instance;
        Check(race.IsRunning || InRaceBreak(), $"{today:d MMM}: no race runs, and none is due");
        CheckWeek(today);
        ClaimGift(today);
        SpinFreeWheel(today);
        ClaimQuest(today);
        WinForStreakAndRace(today);
        stagesPaid = Math.Max(stagesPaid, Streak.Ladder.Count(stage => stage.IsClaimStagePayout));
        if (day == 0)
            WinRaceBoard(today);
        Days++;
        Console.WriteLine($"{today:ddd d MMM yyyy}: level {Data.Player.CurrentLevel}, gift day {Prefs.GetInt(DailyRewardController.DAILY_REWARD_STEP)}, "
            + $"month step {Prefs.GetInt(DailyRewardController.MONTHLY_REWARD_STEP)}, quests claimed {Data.Player.questClaimed}, weekly {string.Join("+", weeklyQuests)}, "
            + $"streak {(Streak.IsEventEnd ? "resting" : $"{Streak.WinStreak} wins, {Streak.Ladder.Count(stage => stage.IsClaimStagePayout)} stages paid")}, "
            + $"race {(race.IsRunning ? $"rank {race.Board.rank} {race.Board.point}/{race.GetMaxPoint()}" : "between races")}");
        if (today.Month == 12 && today.Day == 31)
            PassMidnightOpen();
        else
            NextMorning(crash);
    }

    /// <summary>Lets the streak's and then the race's window run out, and sees each come back.</summary>
    public void WindowsRunOut()
    {
        Check(stagesPaid > 0, "the win streak paid no stage");
        float opened = Prefs.GetFloat(WinStreakController.EVENT_TIME_STAMP);
        game.Restart(away: TimeSpan.FromSeconds(Streak.SecondsLeft) + TimeSpan.FromHours(1));
        Restarts++;
        game.WaitForScene(SceneNames.Map).Settle();
        Check(Streak.IsEventEnd, "the win streak's window ran out and the event did not end");
        game.Restart(away: TimeSpan.FromDays(1.1));
        Restarts++;
        game.WaitForScene(SceneNames.Map).Settle();
        Check(!Streak.IsEventEnd && Streak.WinStreak == 0, "the win streak did not come back after its day of rest");
        Check(Prefs.GetFloat(WinStreakController.EVENT_TIME_STAMP) > opened, "the win streak came back without a new window");
        var race = LiveopsRankingExpController.Instance;
        Check(race.IsRunning && race.Board.point == 0 && race.Data!.ranks.Count == 1, "no fresh race after the last one ran out");
        Console.WriteLine($"after the windows ran out: streak {(Streak.IsEventEnd ? "ended" : "open again")}, race {(race.IsRunning ? "open again" : "closed")}");
    }

    private void ClaimGift(DateTime today)
    {
        Check(DailyRewardController.CanClaimDailyReward(), $"{today:d MMM}: no login gift to claim");
        int step = Prefs.GetInt(DailyRewardController.DAILY_REWARD_STEP);
        if (!game.Sees("DailyRewardController"))
            game.Tap("DailyRewardIcon");
        var gifts = game.WaitFor("DailyRewardController").Get<DailyRewardController>();
        ExpectPaid($"{today:d MMM}: the day {step + 1} gift", gifts.GetRewardByDay(step), () =>
        {
            game.Tap("DailyRewardController/Claim");
            Check(!game.CanTap("DailyRewardController/Claim"), $"{today:d MMM}: the gift could be claimed twice");
            TakeReward();
        });
        Check(Prefs.GetInt(DailyRewardController.DAILY_REWARD_STEP) == (step + 1) % DailyRewardController.CycleDays, $"{today:d MMM}: the gift cycle did not move on");
        game.Settle();
    }

    private void SpinFreeWheel(DateTime today)
    {
        Check(LuckyWheelController.CanSpinFree(), $"{today:d MMM}: no free spin");
        if (!game.Sees("LuckyWheelPanelController"))
            game.Tap("LuckyWheelIcon");
        var panel = game.WaitFor("LuckyWheelPanelController");
        game.Tap("LuckyWheelPanelController/Spin");
        game.WaitFor("RewardPanelController/Claim", 12);
        var wheel = panel.FindBelow<LuckyWheelController>()!;
        Check(PrizeWheel.SlotAt(panel["FreeWheel"]["Wheel"].LocalRotation) == wheel.LastSlot, $"{today:d MMM}: the wheel stopped on another slot than it pays");
        ExpectPaid($"{today:d MMM}: the wheel's slot {wheel.LastSlot}", wheel.rewards[wheel.LastSlot].Payouts, TakeReward);
        Check(!LuckyWheelController.CanSpinFree(), $"{today:d MMM}: a second free spin the same day");
        SpinGoldenWheel(today, panel);
        game.Settle();
    }

    /// <summary>After the free prize the popup turns golden; one spin for gems, whose price is taken before it turns.</summary>
    private void SpinGoldenWheel(DateTime today, Node panel)
    {
        game.WaitFor("LuckyWheelPanelController/GemSpin");
        int price = GoldenWheel.GetSpinPrice(), gems = Data.Gem;
        game.Tap("LuckyWheelPanelController/GemSpin");
        Check(Data.Gem == gems - price, $"{today:d MMM}: a golden spin cost {gems - Data.Gem}, not {price}");
        game.WaitFor("RewardPanelController/Claim", 12);
        var wheel = panel.FindBelow<GoldenWheel>()!;
        Check(PrizeWheel.SlotAt(panel["GoldenWheel"]["Wheel"].LocalRotation) == wheel.LastSlot, $"{today:d MMM}: the golden wheel stopped on another slot than it pays");
        ExpectPaid($"{today:d MMM}: the golden wheel's slot {wheel.LastSlot}", wheel.rewards[wheel.LastSlot].Payouts, TakeReward);
        Check(GoldenWheel.GetGoldenSpinCount() == 1, $"{today:d MMM}: the day's first gem spin counted as {GoldenWheel.GetGoldenSpinCount()}");
    }

    private void ClaimQuest(DateTime today)
    {
        var daily = QuestController.Instance;
        game.WaitUntil(() => daily.activeQuests.Count == 1);
        var quest = daily.activeQuests[0];
        quest.count = quest.rewardThreshold;
        quest.SaveToJson();
        ExpectPaid($"{today:d MMM}: quest {quest.Name}", quest.rewards, () =>
        {
            // The panel claims the quest as it shows it; the reward takes its turn once the panel is closed.
            int claimed = Data.Player.questClaimed;
            QuestPanelController.Open();
            game.WaitUntil(() => Data.Player.questClaimed > claimed, 10);
            game.Tap("QuestPanelController/Close");
            TakeReward();
        });
        Check(Data.Player.questClaimed == 1, $"{today:d MMM}: the finished quest was not claimed");
        game.Settle();
    }

    private void WinForStreakAndRace(DateTime today)
    {
        var streak = WinStreakController.Instance;
        var race = LiveopsRankingExpController.Instance;
        int wins = streak.WinStreak, points = race.IsRunning ? race.Board.point : 0, boards = race.Data?.ranks.Count ?? 0;
        bool counts = !streak.IsEventEnd;
        game.Win().Settle();
        Check(!counts || streak.WinStreak == wins + 1 || streak.IsEventEnd, $"{today:d MMM}: the win streak did not count the win");
        Check(!race.IsRunning && InRaceBreak() || race.IsRunning && (race.Data!.ranks.Count > boards || race.Board.point == points + 1), $"{today:d MMM}: the race did not count the win");
    }

    /// <summary>Wins the race's board outright in one sitting, and sees the place pay and the next board come a rank up.</summary>
    private void WinRaceBoard(DateTime today)
    {
        var race = LiveopsRankingExpController.Instance;
        if (!race.IsRunning || race.Data!.isWaitingForNewRank)
            return;
        int rank = race.Board.rank;
        while (race.Board.point + 1 < race.GetMaxPoint())
            game.Win().Settle();
        game.Win().WaitForArrival();
        for (int left = 30; left > 0 && !game.CanTap("LiveopsRankingExpUI/Claim"); left--)
        {
            game.Wait(1);
            if (!game.Sees("LiveopsRankingExpUI") && LiveopsMoves.Closers.FirstOrDefault(game.CanTap) is { } closer)
                game.Tap(closer);
        }
        int top = race.Board.top;
        Check(top is >= 1 and <= 3, $"{today:d MMM}: a board won outright in one sitting ended in place {top}");
        var prize = LiveopsUtils.FormatRewards(race.RewardsOf(race.Board, top)).Select(reward => reward.ToPayout()).ToList();
        ExpectPaid($"{today:d MMM}: place {top} of the race", prize, () =>
        {
            game.Tap("LiveopsRankingExpUI/Claim");
            TakeReward();
        });
        game.Tap("LiveopsRankingExpUI/Start");
        Check(race.Board.rank == rank + 1 && race.Board.point == 0, $"{today:d MMM}: the next board is rank {race.Board.rank}, not {rank + 1}");
        Console.WriteLine($"{today:d MMM}: race board of rank {rank} won in place {top}, paid, rank {race.Board.rank} begins");
        game.Settle();
    }

    /// <summary>A quest week is the day of the year divided by seven, so the weekly quests renew on New Year and on 7 January.</summary>
    private void CheckWeek(DateTime today)
    {
        var weekly = WeeklyQuestController.Instance;
        game.WaitUntil(() => weekly.activeQuests.Count == 2);
        string[] now = [.. weekly.activeQuests.Select(quest => quest.Name)];
        bool newWeek = today.DayOfYear % 7 == 0 || today.DayOfYear == 1;
        // Two weeks may draw the same pair; a renewed pair then starts from nothing.
        bool renewed = !now.SequenceEqual(weeklyQuests) || weekly.activeQuests.All(quest => quest.count == 0 && !quest.isClaimed);
        if (weeklyQuests.Length > 0 && (newWeek ? !renewed : !now.SequenceEqual(weeklyQuests)))
            Check(false, $"{today:d MMM}: the weekly quests {(newWeek ? "stayed over the week's end" : "changed within the week")}");
        weeklyQuests = now;
    }

    /// <summary>Between two races the line rests for its delay, and the next one is due at its end.</summary>
    private static bool InRaceBreak()
    {
        if (LiveopsDataAdapter.GetLineData(1) is not { } line)
            return false;
        int rest = LiveopsConfigManager.GetLineOrder(1).Select(step => step.delay * 60).DefaultIfEmpty(0).Max();
        return line.currentEventId == "" && line.restartTime > LiveopsUtils.UnixTimeNow && line.restartTime - line.endTime <= rest;
    }

    private void NextMorning(bool crash)
    {
        var morning = game.Clock.Now.Date.AddDays(1).AddHours(10);
        game.Restart(away: morning - game.Clock.Now, crash: crash);
        Restarts++;
        game.WaitForScene(SceneNames.Map).Settle();
    }

    /// <summary>New Year's Eve ends with the game left open on the map; the new day must come without a restart.</summary>
    private void PassMidnightOpen()
    {
        game.MoveClock(game.Clock.Now.Date.AddDays(1).AddSeconds(-20) - game.Clock.Now);
        game.Wait(40);
        Check(DailyRewardController.CanClaimDailyReward() && LuckyWheelController.CanSpinFree(), "New Year came with the game open, and the gift or the free spin did not");
        // A player who sits over midnight on the map goes on by playing; the quests look at the day on the next arrival.
        game.Win().Settle();
        game.MoveClock(TimeSpan.FromHours(9.5));
        game.Pause(TimeSpan.FromMinutes(1));
        game.Settle();
    }

    private void TakeReward()
    {
        game.Tap("RewardPanelController/Claim", 15);
        game.WaitUntilGone("RewardPanelController");
        Paid++;
    }

    /// <summary>Checks that a claim pays exactly what was shown: lives only up to the most one may hold, and unlimited
    /// life less the time that ran while it was paid.</summary>
    private void ExpectPaid(string what, IReadOnlyList<PayoutDefinition> payouts, Action claim)
    {
        const int LifeTimeSlack = 130;
        var before = payouts.Select(payout => Amount(payout.Item)).ToList();
        claim();
        foreach (var (payout, had) in payouts.Zip(before))
        {
            long got = Amount(payout.Item) - had, shown = (long)payout.quantity;
            bool right = payout.Item switch
            {
                CollectibleType.Unlimited_Life => got >= shown - LifeTimeSlack && got <= shown,
                CollectibleType.Life => had + got == Math.Min(DataController.MAX_LIFE, had + shown),
                _ => got == shown,
            };
            Check(right, $"{what} showed {shown} of {payout.Item} and paid {got}");
        }
    }

    private static long Amount(CollectibleType item) => item switch
    {
        CollectibleType.Star => Story.Example.DataManager.Instance.Stars.Amount,
        CollectibleType.Unlimited_Life => Data.UnlimitedLife,
        CollectibleType.Life => Data.Life,
        _ => Data.GetCollectibleById(item).amount,
    };

    private void Check(bool holds, string fault)
    {
        if (!holds)
            faults.Add($"{game.Clock.Now:yyyy-MM-dd HH:mm}: {fault}");
    }
}
