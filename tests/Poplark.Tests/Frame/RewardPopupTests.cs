/*
 * Covers the reward popup from the moment it grants its gifts until it is destroyed. The tests
 * spawn RewardPanelController directly with a list of payouts, claim or double through taps, then
 * compare the player's saved totals. The grant happens on opening, so claiming only closes the
 * popup and reports through the callback.
 */
using Poplark.Frame;
using Poplark.Look;
using Poplark.Tools;
using CollectibleType = Story.Example.CollectibleType;

namespace Poplark.Tests.Frame;

public sealed class RewardPopupTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test, so the totals start from 4 lives and
    /// no gems every time.
    /// </summary>
    private readonly Driver game = new Driver().StartAtLevel(4, data => (data.Life, data.Gem) = (4, 0));

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_grants_and_saves_as_it_opens_and_a_second_claim_does_nothing()
    {
        int closed = 0;
        var popup = RewardPanelController.Spawn(
            [Gems(10), new(CollectibleType.Life, 2), Gems(5), new(CollectibleType.Gather, 1), new("777", 1)], "test", () => closed++);
        game.Wait(1);
        Assert.Equal("x5", game.TextOf("RewardPanelController/3000000"));
        Assert.Equal([2, 1], popup["Gifts"].Children.Select(row => row.Children.Count));
        Assert.False(game.Sees("RewardPanelController/Double"));

        // Takes the button's place beforehand, since the second tap has to land there even when
        // the first has already begun the closing.
        var claim = popup["Claim"].ScreenRect.Center;
        game.TapAt(claim);
        game.TapAt(claim);
        game.Wait(1);
        Assert.Equal((1, true), (closed, popup.IsDestroyed));
        // A crash leaves no orderly shutdown to save anything, so the totals must already be
        // stored. The gems are 0 + 10 + 5 = 15; lives read 5, not 4 + 2 = 6.
        game.Restart(crash: true);
        Assert.Equal((15, 5), (game.WaitForPlayer().Gem, DataController.Instance.Life));
    }

    [Fact]
    public void A_claimed_popup_plays_out_for_a_quarter_second_and_goes_a_tenth_later_as_it_reports_closing()
    {
        int closed = 0;
        var popup = RewardPanelController.Spawn([Gems(10)], "test", () => closed++);
        game.Wait(1);
        game.Tap("RewardPanelController/Claim");
        // At 0.3 seconds after the tap the popup still plays its exit and has not reported; by 0.4
        // it is destroyed and the callback has run once.
        game.Wait(0.05f + 0.25f);
        Assert.Equal((PopupMotion.Disappear, false, 0), (popup.FindBelow<Animator>()!.Current, popup.IsDestroyed, closed));
        game.Wait(0.1f);
        Assert.Equal((true, 1), (popup.IsDestroyed, closed));
    }

    [Fact]
    public void An_ad_doubles_the_reward_once()
    {
        game.Wait(3);
        var popup = RewardPanelController.Spawn([Gems(10), new(CollectibleType.Unlimited_Life, 7200)], "x2daily", adsName: "x2daily");
        game.Tap("RewardPanelController/Double");
        // Calls the handler directly, past the button, once while the ad is under way and once
        // after the doubling. Neither call may double again.
        popup.Get<RewardPanelController>().OnClickX2Reward();
        game.Tap("AdCard/Done");
        game.Wait(5);
        popup.Get<RewardPanelController>().OnClickX2Reward();
        game.Wait(1);

        Assert.False(game.Sees("AdCard") || game.Sees("RewardPanelController/Double"));
        Assert.Equal("x240m", game.TextOf("RewardPanelController/1000000"));
        Assert.Equal(20, DataController.Instance.Gem);
        // Twice 7200 is 14400 seconds, shown above as 240 minutes. The range allows 20 seconds to
        // run off during the waits.
        Assert.InRange(DataController.Instance.UnlimitedLife, 14380, 14400);
    }

    [Fact]
    public void Closing_the_game_in_the_popups_first_moment_loses_nothing()
    {
        // No frame is stepped between the spawn and the restart, so the 10 gems can only come from
        // the grant made on opening.
        RewardPanelController.Spawn([Gems(10)], "test");
        game.Restart();
        Assert.Equal(10, game.WaitForPlayer().Gem);
    }

    private static PayoutDefinition Gems(int amount) => new(CollectibleType.Gem, amount);
}
