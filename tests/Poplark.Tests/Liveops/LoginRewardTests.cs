/*
 * Tests the daily gifts and the monthly chests, whose steps, counts and chest flags are kept in
 * Prefs. Most tests open the popup through OpenGifts and then tap it or call its controller
 * directly; the absence test needs no popup, as it writes Prefs, moves the clock and calls the
 * reset. xUnit builds a new instance for each test case, so each one plays its own game, which
 * Dispose closes.
 */
using Liveops;
using Poplark.Frame;
using Poplark.Tools;

namespace Poplark.Tests.Liveops;

public sealed class LoginRewardTests : IDisposable
{
    /// <summary>
    /// Starts right at the unlock level, with the quests marked as introduced and opened just now,
    /// so that they do not open by themselves over the gifts.
    /// </summary>
    private readonly Driver game = new Driver().StartAtLevel(DailyRewardController.UNLOCK_LEVEL, data =>
    {
        Prefs.SetInt(QuestIconController.IntroductionKey, 1);
        Prefs.SetFloat(QuestIconController.QUEST_OPEN_TIMESTAMP, (float)TimeStamp.Now);
        data.Gem = 0;
    });

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_day_pays_once_however_often_it_is_claimed_and_the_next_day_pays_the_next_card()
    {
        var claim = OpenGifts()["Claim"];
        var panel = game.Find("DailyRewardController").Get<DailyRewardController>();
        // Direct calls get past the hidden Claim button, as two taps in one frame would. One
        // reward panel and both steps at 1 show that the second call paid nothing.
        panel.OnClickClaimDailyReward();
        panel.OnClickClaimDailyReward();
        game.Wait(1);
        Assert.Single(game.FindAll("RewardPanelController"));
        Assert.False(claim.Active);
        Assert.Equal((1, 1), (Prefs.GetInt(DailyRewardController.DAILY_REWARD_STEP), Prefs.GetInt(DailyRewardController.MONTHLY_REWARD_STEP)));

        game.Restart(away: TimeSpan.FromDays(1));
        game.WaitForScene(SceneNames.Map);
        OpenGifts();
        // Card names count from 1 while the stored step counts claims, so after one claim the next
        // card is Day2.
        Assert.True(game.Find("DailyRewardController/Day2").Get<DailyRewardElement>().canReceiveReward);
    }

    [Fact]
    public void Every_day_card_shows_each_of_its_gifts_inside_the_card()
    {
        OpenGifts();
        var panel = game.Find("DailyRewardController").Get<DailyRewardController>();
        for (int day = 0; day < DailyRewardController.CycleDays; day++)
        {
            var card = game.Find($"DailyRewardController/Day{day + 1}");
            var gifts = card["Gifts"].Children;
            Assert.Equal(panel.GetRewardByDay(day).Length, gifts.Count);
            // Both corners inside the card mean that the whole upright rectangle is inside.
            Assert.All(gifts, gift => Assert.True(card.ScreenRect.Contains(gift.ScreenRect.Min) && card.ScreenRect.Contains(gift.ScreenRect.Max), $"{gift.Path} spills out of its card"));
        }
    }

    /// <summary>
    /// From 10 to 14 April is four days and resets, to the 13th is three and does not. The last
    /// claim is stored only as a day of the year, so 31 December to 2 January goes from 365 to 2
    /// and must still count as two days.
    /// </summary>
    [Theory]
    [InlineData("2027-04-10", "2027-04-14", true)]
    [InlineData("2027-04-10", "2027-04-13", false)]
    [InlineData("2027-12-31", "2028-01-02", false)]
    public void An_absence_of_more_than_three_days_starts_the_month_over_with_its_chests(string lastClaim, string opened, bool reset)
    {
        Prefs.SetInt(DailyRewardController.DAILY_REWARD_TIMESTAMP, DateTime.Parse(lastClaim).DayOfYear);
        Prefs.SetInt(DailyRewardController.MONTHLY_REWARD_STEP, 15);
        Prefs.SetInt(DailyRewardController.MONTHLY_REWARD_COUNT, 2);
        Prefs.SetInt(DailyRewardController.ChestKey(0), 1);
        Prefs.SetInt(DailyRewardController.ChestKey(1), 1);
        // MoveClock takes a span, so the distance from the present game time is worked out, which
        // makes the game's starting date irrelevant.
        game.MoveClock(DateTime.Parse(opened).AddHours(10) - game.Clock.Now);
        DailyRewardController.ResetTrackIfDue();
        int[] left = [Prefs.GetInt(DailyRewardController.MONTHLY_REWARD_STEP), Prefs.GetInt(DailyRewardController.MONTHLY_REWARD_COUNT),
            Prefs.GetInt(DailyRewardController.ChestKey(0)), Prefs.GetInt(DailyRewardController.ChestKey(1))];
        Assert.Equal(reset ? [0, 0, 0, 0] : [15, 2, 1, 1], left);
    }

    [Fact]
    public void A_monthly_chest_opens_once_from_its_step()
    {
        // Step 6 with a claim yesterday leaves today's gift open. The first chest, index 0 but
        // named Chest1, refuses at 6 and opens once the daily claim has made it 7.
        Prefs.SetInt(DailyRewardController.MONTHLY_REWARD_STEP, 6);
        Prefs.SetInt(DailyRewardController.DAILY_REWARD_TIMESTAMP, Clock.Now.DayOfYear - 1);
        OpenGifts();
        var panel = game.Find("DailyRewardController").Get<DailyRewardController>();
        panel.OnClickClaimMonthly(0);
        Assert.False(game.Sees("RewardPanelController"));
        panel.OnClickClaimDailyReward();
        game.Tap("RewardPanelController/Claim");
        game.WaitUntilGone("RewardPanelController");
        var chest = game.Find("DailyRewardController/Chest1").Get<MonthlyRewardElement>();
        game.Tap("DailyRewardController/Chest1/Chest");
        // A second click straight after the tap must neither pay again nor raise the chest count
        // above 1.
        chest.OnClick();
        game.Wait(1);
        Assert.Single(game.FindAll("RewardPanelController"));
        Assert.Equal(1, Prefs.GetInt(DailyRewardController.MONTHLY_REWARD_COUNT));
    }

    private Node OpenGifts()
    {
        game.Tap("DailyRewardIcon");
        return game.WaitFor("DailyRewardController");
    }
}
