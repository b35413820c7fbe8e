/*
 * Plays both prize wheels through the real screens, using one Driver that is rebuilt for each test
 * and disposed after it. Preferences and 50 gems are put in place before the game starts, and
 * single tests then write spin timestamps or counts to reach a given point in the day. Tests that
 * turn a wheel open the panel through OpenWheels, tap a spin and wait for the reward's Claim
 * button, then compare the slot recorded, the picture's rotation and the payout. The others check
 * the rules by themselves: prices, calendar-day resets and the weights behind the slots.
 */
using Liveops;
using Poplark.Frame;
using Poplark.Meta;
using Poplark.Tools;
using CollectibleType = Story.Example.CollectibleType;

namespace Poplark.Tests.Liveops;

public sealed class WheelTests : IDisposable
{
    private readonly Driver game = new Driver().StartAtLevel(LuckyWheelController.UNLOCK_LEVEL, data =>
    {
        Prefs.SetInt(LuckyWheelIcon.TutorialKey, 1);
        Prefs.SetFloat(LiveopsRankingExpIconController.TUTORIAL, 1);
        // Equal to the first golden price, 50, so one gem spin is just affordable and uses up the
        // whole balance.
        data.Gem = 50;
    });

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_free_wheel_stops_on_the_prize_that_it_pays_and_then_turns_golden()
    {
        Assert.Equal("features/wheel", IconArt());
        var panel = OpenWheels();
        game.Tap("LuckyWheelPanelController/Spin");
        game.Step(2);
        // Read before the reward appears: the way out is hidden during the spin and the icon is
        // already golden, so the free spin counts as used before its prize is claimed.
        Assert.False(game.Sees("LuckyWheelPanelController/Close"));
        Assert.Equal("features/wheel_golden", IconArt());
        game.WaitFor("RewardPanelController/Claim", 10);

        var wheel = panel.FindBelow<LuckyWheelController>()!;
        float turned = panel["FreeWheel"]["Wheel"].LocalRotation;
        // The slot is worked out again from the angle at which the wheel is drawn, so a picture
        // that stops on one prize while another is paid fails here.
        Assert.Equal(wheel.LastSlot, PrizeWheel.SlotAt(turned));
        var prize = wheel.rewards[wheel.LastSlot].Payouts[0];
        Assert.Equal(prize.AmountText(), game.TextOf($"RewardPanelController/{prize.subtype}"));
        Assert.False(LuckyWheelController.CanSpinFree());

        game.Tap("RewardPanelController/Claim");
        game.WaitFor("LuckyWheelPanelController/GemSpin");
        Assert.True(game.Sees("LuckyWheelPanelController/Close"));
        game.Tap("LuckyWheelPanelController/Close");
        game.WaitUntilGone("LuckyWheelPanelController", 3);
    }

    [Fact]
    public void Gems_equal_to_the_price_buy_the_first_golden_spin_which_lands_on_the_showcase()
    {
        // Marks today's free spin as used, which is what makes the panel offer the gem spin at
        // once.
        Prefs.SetFloat(LuckyWheelController.LUCKY_SPIN_TIMESTAMP, (float)TimeStamp.Now);
        var panel = OpenWheels();
        game.Tap("LuckyWheelPanelController/GemSpin");
        game.WaitFor("RewardPanelController/Claim", 10);
        game.Wait(1);
        var wheel = panel.FindBelow<GoldenWheel>()!;
        // The 50 gems went on the spin, so the balance must equal just the gems among the prize's
        // payouts, or 0 if there are none. Claim has not been tapped at this point.
        Assert.Equal((Paid(wheel), 1, GoldenWheel.ShowcaseSlot), (DataController.Instance.Gem, GoldenWheel.GetGoldenSpinCount(), wheel.LastSlot));
        Assert.Equal(GoldenWheel.ShowcaseSlot, PrizeWheel.SlotAt(panel["GoldenWheel"]["Wheel"].LocalRotation));
    }

    [Fact]
    public void The_golden_wheels_lights_chase_while_it_spins_and_twinkle_at_rest()
    {
        Prefs.SetFloat(LuckyWheelController.LUCKY_SPIN_TIMESTAMP, (float)TimeStamp.Now);
        var lights = OpenWheels()["GoldenWheel"]["Lights"].Get<Poplark.Engine.Animator>();
        Assert.Equal("idle", lights.Current);
        game.Tap("LuckyWheelPanelController/GemSpin");
        game.Wait(1);
        Assert.Equal("spin", lights.Current);
        game.WaitFor("RewardPanelController/Claim", 10);
        Assert.Equal("idle", lights.Current);
    }

    [Fact]
    public void A_day_of_gem_spins_costs_more_each_time_and_stops_at_five()
    {
        // The stored count holds only for the day of this timestamp, so it has to be today's for
        // the prices to climb.
        Prefs.SetFloat(GoldenWheel.GOLDEN_SPIN_TIMESTAMP, (float)TimeStamp.Now);
        var prices = new List<int>();
        for (int spin = 0; spin < GoldenWheel.GOLDEN_LIMIT; spin++)
        {
            // The price is read before the count is raised, so it belongs to the spins already
            // made: 0 gives 50 and 4 gives 100.
            prices.Add(GoldenWheel.GetSpinPrice());
            Prefs.SetInt(GoldenWheel.GOLDEN_SPIN_COUNT, spin + 1);
        }
        Assert.Equal([50, 60, 70, 80, 100], prices);
        // The stored count is still 5 and only the clock moves, so the zero comes from the date.
        game.MoveClock(TimeSpan.FromDays(1));
        Assert.Equal(0, GoldenWheel.GetGoldenSpinCount());
    }

    [Fact]
    public void With_the_days_gem_and_ad_spins_spent_the_golden_wheel_counts_to_midnight_and_is_back_the_next_day()
    {
        Prefs.SetFloat(LuckyWheelController.LUCKY_SPIN_TIMESTAMP, (float)TimeStamp.Now);
        Prefs.SetFloat(GoldenWheel.GOLDEN_SPIN_TIMESTAMP, (float)TimeStamp.Now - 3600);
        Prefs.SetInt(GoldenWheel.GOLDEN_SPIN_COUNT, GoldenWheel.GOLDEN_LIMIT);
        // Reporting finished ads directly uses up the day's ad spins without showing one.
        for (int ad = 0; ad < 3; ad++)
            AdsController.Instance.OnWatchAdsCompleted(GoldenWheel.adsName);
        // At 22:00 two hours remain. The waiting below takes the countdown just under that, so it
        // reads 01h59m and not 02h00m.
        game.MoveClock(game.Clock.Now.Date.AddHours(22) - game.Clock.Now);
        OpenWheels();
        game.WaitFor("LuckyWheelPanelController/Tomorrow");
        game.Wait(1.5f);
        Assert.StartsWith("01h59m", game.TextOf("LuckyWheelPanelController/NextDay"));
        Assert.StartsWith("01h59m", game.TextOf("LuckyWheelIcon/Caption"));
        Assert.False(game.Sees("LuckyWheelPanelController/GemSpin"));

        game.Tap("LuckyWheelPanelController/Close");
        // Twelve hours from about 22:00 ends near 10:00 the next day: less than a full day has
        // passed, yet both wheels must be back.
        game.Restart(away: TimeSpan.FromHours(12));
        game.WaitForScene(SceneNames.Map);
        Assert.True(LuckyWheelController.CanSpinFree());
        Assert.Equal(0, GoldenWheel.GetGoldenSpinCount());
    }

    /// <summary>
    /// The third case guards against comparing the day of the year alone: 10 March 2027 and 9 March
    /// 2028, in a leap year, are both day 69. The second crosses a year's end, and null means no
    /// spin so far.
    /// </summary>
    [Theory]
    [InlineData(null, "2028-01-01", true)]
    [InlineData("2027-12-31", "2028-01-01", true)]
    [InlineData("2027-03-10", "2028-03-09", true)]
    [InlineData("2028-01-01", "2028-01-01", false)]
    public void The_free_spin_comes_back_on_every_other_calendar_day(string? lastSpin, string today, bool free)
    {
        // The last spin is put at noon and the clock at 09:00, so from 31 December to 1 January
        // only 21 hours pass and the spin is still free.
        Prefs.SetFloat(LuckyWheelController.LUCKY_SPIN_TIMESTAMP, lastSpin is null ? 0 : (float)KVX.Utils.ConvertToUnixTime(DateTime.Parse(lastSpin).AddHours(12)));
        game.MoveClock(DateTime.Parse(today).AddHours(9) - game.Clock.Now);
        Assert.Equal(free, LuckyWheelController.CanSpinFree());
    }

    [Fact]
    public void Weights_left_empty_share_what_the_others_leave()
    {
        // The given weights, 20 and 30, leave 50 of 100 for six empty ones, or 8.333 each.
        var packs = new[] { "20", "", "", "30", "", "", "", "" }.Select(weight => new RewardPack { payouts = [new() { data = weight }] }).ToList();
        var weights = PrizeWheel.Weights(packs);
        Assert.Equal([20, 8.333333f, 8.333333f, 30, 8.333333f, 8.333333f, 8.333333f, 8.333333f], weights, (a, b) => Math.Abs(a - b) < 0.001f);
        // Slots take consecutive ranges: 0 to 20, 20 to 28.33, 28.33 to 36.67, 36.67 to 66.67 and
        // so on. A roll of 20 gives slot 1, so a range's upper end belongs to the next slot.
        Assert.Equal((0, 1, 3, 7), (PrizeWheel.SlotFor(19, weights), PrizeWheel.SlotFor(20, weights), PrizeWheel.SlotFor(40, weights), PrizeWheel.SlotFor(99, weights)));
    }

    /// <summary>
    /// Taps the icon only when the panel is not already showing, so a test may call it in either
    /// state.
    /// </summary>
    private Node OpenWheels()
    {
        if (!game.Sees("LuckyWheelPanelController"))
            game.Tap("LuckyWheelIcon");
        return game.WaitFor("LuckyWheelPanelController");
    }

    private string IconArt() => game.Find("LuckyWheelIcon/Icon").Get<SpriteGraphic>().Sprite!.Name;

    private static int Paid(GoldenWheel wheel) => wheel.rewards[wheel.LastSlot].Payouts.Where(payout => payout.Item == CollectibleType.Gem).Sum(payout => (int)payout.quantity);
}
