/*
 * Tests the ranking race from its scores and prizes to its popup, its icon and its life across
 * restarts. Boards are won by adding the maximum score directly, after which the icon opens the
 * popup that shows the result and pays. Time passes through MoveClock while the game runs, or
 * through a restart with time away. The setup quiets the other events so that their popups do not
 * come first. The bot and prize label tests work on plain objects and ignore the running race.
 */
using System.Numerics;
using Liveops;
using Poplark.Engine;
using Poplark.Frame;
using Poplark.Tools;
using Story.Example;

namespace Poplark.Tests.Liveops;

public sealed class RaceTests : IDisposable
{
    private const int RaceLevel = 40;

    private readonly Driver game = new Driver().StartAtLevel(RaceLevel, _ => SeenEverything());

    public void Dispose() => game.Dispose();

    private static LiveopsRankingExpController Race => LiveopsRankingExpController.Instance;

    /// <summary>
    /// Half a second passes before the look, which gives the icon time to raise or drop its flag
    /// after a change.
    /// </summary>
    private bool IconCheers()
    {
        game.Wait(0.5f);
        return game.Sees("RankingIcon/FinishFlag");
    }

    [Fact]
    public void A_won_board_keeps_its_place_is_told_once_and_leads_a_rank_up()
    {
        Assert.True(Race.IsRunning);
        int finished = 0;
        Race.onCompleteBoard += () => finished++;
        // The maximum score settles first place at once. The bots' cheated scores, one more point
        // and a second check must then change neither the place nor the single completion call.
        Race.AddPoint(Race.GetMaxPoint());
        foreach (var bot in Race.Data!.bots)
            bot.CheatScore();
        Race.AddPoint(1);
        Race.CheckCompleteBoard(auto: false);
        Assert.Equal((1, 1), (Race.Board.top, finished));
        Assert.True(IconCheers());

        game.Tap("RankingIcon");
        game.Tap("LiveopsRankingExpUI/Claim", 5);
        game.Tap("RewardPanelController/Claim");
        game.Tap("LiveopsRankingExpUI/Start");
        // Start adds a second board to the race: two in the list, the current one at rank 2, and a
        // place of 0 because it is not yet finished.
        Assert.Equal((2, 2, 0), (Race.Data!.ranks.Count, Race.Board.rank, Race.Board.top));
        Assert.False(IconCheers());
    }

    [Fact]
    public void Closing_a_won_boards_result_still_pays_the_place_before_the_next_race()
    {
        Race.AddPoint(Race.GetMaxPoint());
        // Prize and gems are noted before the popup opens, since closing the result pays the prize
        // and the next board would then be the current one.
        var prize = Race.RewardsOf(Race.Board, Race.Board.top);
        int gems = DataController.Instance.Gem;
        game.Tap("RankingIcon");
        game.WaitFor("LiveopsRankingExpUI/Claim", 5);
        game.Tap("LiveopsRankingExpUI/Close");
        game.Tap("RewardPanelController/Claim");
        game.WaitFor("LiveopsRankingExpUI/Start");
        int promised = prize.Where(reward => reward.id == "3000000").Sum(reward => reward.count);
        // With no gems promised the comparison below would hold even if nothing had been paid.
        Assert.True(promised > 0);
        Assert.Equal(gems + promised, DataController.Instance.Gem);
    }

    [Fact]
    public void A_won_levels_candy_flies_from_the_rewards_start_into_the_icon_once_the_loading_screen_is_gone()
    {
        game.ClearMap();
        var story = DataManager.Instance;
        game.WinNextLevel();
        // Ends also when the candy amount is already 0, so a flight that was never shown fails at
        // once with a clear message and not by running out of time.
        game.WaitUntil(() => game.Sees("Hud/Candy") || story.CandyWinAmount == 0, 10);
        Assert.True(game.Sees("Hud/Candy"), "the candy went without being seen");
        Assert.False(SceneController.Instance.isLoading);
        var from = game.Find("Hud/Candy").ScreenRect.Center;
        // The distance allows for the little way the candy may have flown by the step in which it
        // is first seen.
        Assert.True(Vector2.Distance(from, game.Find("Hud/EffectSpawn").ScreenRect.Center) < 20, $"the candy set off at {from}");
        game.Wait(1.1f);
        Assert.False(game.Sees("Hud/Candy"));
        // The amount has to be used up by the flight, or the same candy could fly again.
        Assert.Equal(0, story.CandyWinAmount);
    }

    [Fact]
    public void A_popup_due_on_arrival_waits_for_the_candy_to_land()
    {
        game.ClearMap();
        // Overrides the far future set at the start, so that the daily gifts are due when the
        // player arrives.
        Prefs.SetFloat(DailyRewardIcon.DAILY_OPEN_TIMESTAMP, 0);
        int crossed = 0;
        // Looks after each step, because the candy and the popup could share the screen for a
        // moment that a single look at the end would miss.
        game.Stepped += _ => crossed += game.Sees("Hud/Candy") && game.Sees("DailyRewardController") ? 1 : 0;
        game.WinNextLevel();
        game.WaitUntil(() => game.Sees("Hud/Candy"), 10);
        game.Wait(2);
        Assert.Equal(0, crossed);
        Assert.True(game.Sees("DailyRewardController"), "no popup came after the candy, so nothing was tested");
    }

    [Fact]
    public void A_race_that_ends_under_its_open_popup_turns_it_to_the_medals()
    {
        game.Tap("RankingIcon");
        game.WaitFor("LiveopsRankingExpUI/Rules");
        // The clock passes the end by a minute with the popup still open, so the popup has to
        // notice by itself.
        game.MoveClock(TimeSpan.FromSeconds(Race.SecondsLeft + 60));
        game.WaitFor("LiveopsRankingExpUI/End", 5);
        Assert.Equal(LiveopsRankingExpUI.PopupName.End, game.Find("LiveopsRankingExpUI").Get<LiveopsRankingExpUI>().State);
        Assert.False(game.CanTap("LiveopsRankingExpUI/Rules"));
        Assert.StartsWith("<color", game.Find("LiveopsRankingExpUI/End/CountDown").FindBelow<Label>()!.Text);
        game.Tap("LiveopsRankingExpUI/Close");
        game.WaitUntilGone("LiveopsRankingExpUI");
    }

    /// <summary>The board's result waits for the bars; the race may end, or end and start again, meanwhile.</summary>
    [Theory]
    [InlineData(13)]
    [InlineData(24 * 8)]
    public void A_finished_board_whose_race_is_gone_before_its_result_shows_throws_nothing(int hoursLater)
    {
        Race.AddPoint(Race.GetMaxPoint());
        game.Tap("RankingIcon");
        game.WaitFor("LiveopsRankingExpUI/Racer0");
        // Comes once the racers are on screen but before the result, so the pending result finds
        // its race gone.
        Race.EndEvent();
        game.MoveClock(TimeSpan.FromHours(hoursLater));
        game.Wait(3);
        var popup = game.Find("LiveopsRankingExpUI").Get<LiveopsRankingExpUI>();
        Assert.Equal(LiveopsRankingExpUI.PopupName.End, popup.State);
        // Calls that come late from the old board, or from a button just pressed, must leave the
        // popup on its end page without throwing.
        popup.OnCompleteBoard();
        popup.OnClickTut();
        popup.OnClickTopReward(1);
        Assert.Equal(LiveopsRankingExpUI.PopupName.End, popup.State);
    }

    /// <summary>
    /// Unlimited life is given in seconds and shown in minutes: 90000 / 60 = 1500, written 1.500.
    /// The dot groups thousands and is no decimal point.
    /// </summary>
    [Theory]
    [InlineData(CollectibleType.Gem, 2500, "x2.500")]
    [InlineData(CollectibleType.Gem, 50, "x50")]
    [InlineData(CollectibleType.Unlimited_Life, 3600, "x60m")]
    [InlineData(CollectibleType.Unlimited_Life, 90000, "x1.500m")]
    public void Race_prizes_group_their_thousands(CollectibleType item, int amount, string shown) =>
        Assert.Equal(shown, RaceArt.Amount(new PayoutDefinition(item, amount)));

    /// <summary>
    /// The slices must add up to the shorter of play time and time left: 3600 and 250 give 250, and
    /// 0 and 0 give 0.
    /// </summary>
    [Theory]
    [InlineData(3600, 250)]
    [InlineData(3600, 60)]
    [InlineData(3600, 1)]
    [InlineData(0, 0)]
    public void A_race_shorter_than_a_bots_first_wait_still_adds_up(int playTime, int raceLeft)
    {
        var bot = new BotData { finalPoint = 10, totalTimePlay = playTime };
        bot.Setup(raceLeft);
        // The slices are private and are fetched by name, so renaming the field breaks this test
        // only when it runs.
        var slices = (List<int>)typeof(BotData).GetField("timeSlices", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(bot)!;
        Assert.Equal(Math.Min(playTime, raceLeft), slices.Sum());
        Assert.All(slices, slice => Assert.True(slice >= 0));
        // Takes about seven samples, up to a second past the end. For 250 the stride is 35; for
        // short races it is held at 1, as a stride of 0 would never finish.
        for (int second = 0; second <= raceLeft + 1; second += Math.Max(1, raceLeft / 7))
        {
            bot.CalculatePoint(second);
            Assert.InRange(bot.CurrentPoint, 0, bot.finalPoint);
        }
    }

    [Fact]
    public void A_bot_gains_its_points_through_its_play_slices()
    {
        // The first slice is a wait of 200 seconds and the second 400 seconds of play. At 199
        // nothing is scored, at 400 half of the play is over and gives 50, at 600 it is 100, and
        // at 900 it stays there.
        var bot = Json.Read<BotData>("""{"finalPoint":100,"timeSlices":[200,400]}""");
        int[] seen = [.. new[] { 199, 400, 600, 900 }.Select(second => { bot.CalculatePoint(second); return bot.CurrentPoint; })];
        Assert.Equal([0, 50, 100, 100], seen);
    }

    [Fact]
    public void The_race_runs_on_any_date_and_ends_and_starts_again_across_restarts()
    {
        int firstEnd = Race.LineData!.endTime;
        var firstRace = Race.Data!;
        // Past the end and the line's pause, so that the next race begins before the last one's medals are seen.
        game.Restart(away: TimeSpan.FromSeconds(firstEnd - LiveopsUtils.UnixTimeNow) + TimeSpan.FromHours(13));
        game.WaitForScene(SceneNames.Map);
        // In front of the streak's end and the wheel, which the same week brings and which wait their turns behind it.
        game.WaitFor("LiveopsRankingExpUI/End", 5);
        game.WaitUntil(() => Race.IsRunning, 3);
        // The popup still shows the old race's end while the data already belongs to the new one,
        // so both must be able to exist together.
        Assert.NotSame(firstRace, Race.Data);
        game.Tap("LiveopsRankingExpUI/Close");
        game.WaitUntilGone("LiveopsRankingExpUI");
        Assert.True(Race.IsRunning);
        game.Tap("StreakTimeOut/Continue");
        game.Tap("LuckyWheelPanelController/Close");

        // More than a year away, so the next race cannot depend on the day of the year alone.
        game.Restart(away: TimeSpan.FromDays(400));
        game.WaitForScene(SceneNames.Map);
        game.WaitUntil(() => Race.IsRunning, 3);
        Assert.True(Race.LineData!.endTime > LiveopsUtils.UnixTimeNow);
    }

    [Fact]
    public void Broken_lines_and_a_closed_window_start_no_race_and_hold_up_nothing()
    {
        game.AllowErrors = true;
        var line = Race.LineData!;
        game.Restart(whileClosed: () => File.WriteAllText(Path.Combine(game.DataFolder, "remote-config.json"), Json.Write(new Dictionary<string, string>
        {
            ["ConfigLoopLiveops"] = """[{"lineId":1,"unlockQuest":"x","events":[]},{"lineId":2,"unlockQuest":"1","events":[{"id":"liveops_ranking_exp","delay":0}]},{"lineId":2,"unlockQuest":"1","events":[]}]""",
            ["liveops_ranking_exp"] = Json.Write(Json.Read<LiveopsRankingExpConfig>(ShippedData.Text("liveops_ranking_exp")!) is var race
                ? new LiveopsRankingExpConfig { eventId = race.eventId, ranks = race.ranks, timeStart = "20200101", timeEnd = "20210101" } : null),
        })));
        game.WaitForScene(SceneNames.Map);
        Assert.False(Race.IsRunning);
        Assert.DoesNotContain(DataController.Instance.Player.liveopsDatas, saved => saved.lineId == 2 && saved.currentEventId != "");
        Assert.Equal(1, line.lineId);
    }

    [Fact]
    public void An_unreadable_race_state_is_passed_over_for_a_fresh_race()
    {
        // The text lacks its closing brackets, so it cannot be parsed. It is saved and followed by
        // a crash, so that the next start reads exactly this.
        Race.LineData!.currentEventDataJSON = "{\"ranks\": [{\"rank\": -5}";
        DataController.Instance.Save();
        game.Restart(crash: true);
        game.WaitForScene(SceneNames.Map);
        Assert.True(Race.IsRunning);
        Assert.Equal((1, 1), (Race.Data!.ranks.Count, Race.Board.rank));
    }

    /// <summary>
    /// The quest and gift stamps lie beyond any clock time, so those panels do not fall due. The
    /// wheel stamps say only now, so the wheel returns once the clock has moved on far enough, as
    /// the restart test meets it.
    /// </summary>
    private static void SeenEverything()
    {
        Prefs.SetFloat(LiveopsRankingExpIconController.TUTORIAL, 1);
        Prefs.SetFloat(LuckyWheelController.LUCKY_SPIN_TIMESTAMP, (float)TimeStamp.Now);
        Prefs.SetFloat(GoldenWheel.GOLDEN_SPIN_TIMESTAMP, (float)TimeStamp.Now);
        Prefs.SetFloat(WinStreakController.EVENT_END_TIME_STAMP, float.MaxValue);
        Prefs.SetFloat(QuestIconController.QUEST_OPEN_TIMESTAMP, float.MaxValue);
        Prefs.SetFloat(DailyRewardIcon.DAILY_OPEN_TIMESTAMP, float.MaxValue);
        Prefs.SetFloat(Poplark.Play.EndlessProgressController.EVENT_TIME_STAMP, float.MaxValue);
    }
}
