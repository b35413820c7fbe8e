/*
 * Runs purchases with gems and with money from the tap to the saved result: life refills, shop
 * packs, market offers and chapter rewards. Every test starts with no lives and 100 gems on a
 * cleared map, so expected balances can be worked out from there. Store purchases go through
 * LocalStore, which can be confirmed or cancelled by tapping or set to answer after a delay. Many
 * tests restart the game at the end, to show that a result is kept and not granted twice.
 */
using Poplark.Frame;
using Poplark.Meta;
using Poplark.Platform;
using Poplark.StandIns;
using CollectibleType = Story.Example.CollectibleType;

namespace Poplark.Tests.Meta;

public sealed class EconomyTests : IDisposable
{
    private readonly Driver game = new Driver().StartAtLevel(40, data => (data.Life, data.Gem) = (0, 100)).ClearMap();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use, because a restart may put another instance in place.
    /// </summary>
    private static DataController Data => DataController.Instance;

    private LocalStore Store => App.Service<LocalStore>();

    [Fact]
    public void Without_lives_play_leads_to_the_refill_which_costs_gems_and_lasts()
    {
        game.Tap("Hud/Play");
        game.Tap("LevelPopup/PlayLevel");
        game.Tap("BuyLifePanel/Refill");
        game.Tap("RewardPanelController/Claim");
        game.Wait(2);

        Assert.Equal(SceneNames.Map, game.Scene);
        // The refill costs 29 of the 100 gems and brings the lives from 0 to 5.
        Assert.Equal((5, 71), (Data.Life, Data.Gem));
        game.Restart();
        // Tuple parts are evaluated from left to right, so the gems are read only after the player
        // has loaded.
        Assert.Equal((5, 71), (game.WaitForPlayer().Life, Data.Gem));
    }

    [Fact]
    public void Too_few_gems_for_a_refill_open_the_shop_and_take_nothing()
    {
        // Data is changed here before any tap, so this game's App is made the current one first.
        game.App.MakeCurrent();
        Data.Gem = 10;
        game.Tap("LifeField");
        game.Tap("BuyLifePanel/Unlimited");
        game.WaitFor("ShopController");
        // The shop opens in place of the purchase, so lives, gems and unlimited time must all be
        // untouched.
        Assert.Equal((0, 10, 0), (Data.Life, Data.Gem, Data.UnlimitedLife));
    }

    [Fact]
    public void A_pack_bought_in_the_shop_is_granted_booked_and_thanked_for_once()
    {
        game.Tap("GemField");
        game.Tap("Pack poplark.gems_120/Buy");
        game.Tap("StoreSheet/Confirm");
        game.Tap("RewardPanelController/Claim");
        game.Tap("ShopController/Close");
        game.WaitFor("RemoveAdsSucceedController");

        // The starting 100 gems and the pack's 120.
        Assert.Equal(220, Data.Gem);
        Assert.Equal(1.99f, Spending.Total, 3);
        // Nothing may be left waiting, since a purchase still pending could be granted again at
        // the next start. The restart below checks just that.
        Assert.Empty(Store.Pending);
        game.Restart();
        game.WaitForPlayer();
        game.Wait(2);
        Assert.Equal(220, Data.Gem);
    }

    [Fact]
    public void A_cancelled_purchase_says_why_and_grants_nothing()
    {
        game.Tap("GemField");
        game.Tap("Pack poplark.gems_350/Buy");
        game.Tap("StoreSheet/Cancel");
        game.WaitFor("PurchasePanel/Ok");
        Assert.Equal("Purchase failed: you cancelled it", game.TextOf("PurchasePanel/Failed"));
        Assert.Equal((100, 0f), (Data.Gem, Spending.Total));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("pt")]
    [InlineData("de")]
    [InlineData("ru")]
    [InlineData("vi")]
    public void Each_failure_reason_has_its_own_words_in_every_language_and_no_code_name(string language)
    {
        // A second, bare Driver is enough here, since only the texts of the given language are
        // needed.
        using var other = new Driver(new DriverOptions { Language = language, Bare = true });
        var reasons = Enum.GetValues<PurchaseFailureReason>();
        var said = reasons.Select(reason => PackController.FailureMessage(reason).Say()).ToList();

        // Equal counts mean that no two reasons share a message.
        Assert.Equal(reasons.Length, said.Distinct().Count());
        // An enum name inside a message would show that a reason has no wording and fell back on
        // its code name.
        Assert.All(said, message => Assert.DoesNotContain(reasons, reason => message.Contains(reason.ToString(), StringComparison.Ordinal)));
        // Formatting with an empty reason gives the shared opening words. The trailing space is
        // trimmed so that only those words are compared.
        Assert.All(said, message => Assert.StartsWith(Loc.Format("purchase_failed", "").TrimEnd(), message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_purchase_that_completes_after_its_panel_is_gone_is_granted_once_at_the_next_start()
    {
        game.App.MakeCurrent();
        (Store.Answers, Store.AnswerDelay) = (true, 5);
        game.Tap("GemField");
        game.Tap("ShopController/More");
        game.Tap("Pack poplark.gems_800/Buy");
        // Well short of the five-second answer delay, so the crash falls between the payment and
        // the answer.
        game.Wait(0.5f);
        // The store has taken the money, and the game dies before it hears.
        game.Restart(crash: true);
        game.WaitForScene(SceneNames.Map);
        // The reward comes up without a visit to the shop, because the start itself finishes the
        // open purchase: 100 and 800 gems make 900.
        game.Tap("RewardPanelController/Claim");
        game.Wait(2);
        Assert.Equal(900, Data.Gem);
        Assert.Equal(9.99f, Spending.Total, 3);

        // A second start must find nothing left to grant, so the balance stays and no reward panel
        // opens.
        game.Restart();
        game.WaitForPlayer();
        game.Wait(2);
        Assert.Equal(900, Data.Gem);
        Assert.False(game.Sees("RewardPanelController"));
    }

    [Fact]
    public void A_market_offer_sells_at_rising_prices_until_sold_out_and_the_day_holds_over_a_restart()
    {
        game.App.MakeCurrent();
        Data.Gem = 1000;
        game.Tap("MarketIcon");
        var panel = game.WaitFor("MarketPanelController").Get<MarketPanelController>();
        Assert.Equal(MarketPanelController.Shown, panel.Offers.Count());
        // Unlimited life is left out because the check at the end compares owned amounts, and that
        // time is read from a value of its own.
        var offer = panel.Offers.First(element => element.Payout.Item != CollectibleType.Unlimited_Life);
        string path = $"MarketElement {offer.Id}/Buy";
        int owned = Data.GetCollectibleById(offer.Payout.Item).amount, spent = 0;
        for (int bought = 0; offer.IsAvailable; bought++)
        {
            // The price rises with each purchase, so it has to be read before the tap to add up
            // what is really charged.
            spent += offer.GetCurrentPrice();
            game.Tap(path);
            game.Wait(0.3f);
        }

        Assert.Equal(1000 - spent, Data.Gem);
        Assert.Equal("Sold out", game.TextOf($"MarketElement {offer.Id}/Left"));
        var shown = panel.Offers.Select(element => element.Id).ToList();
        game.Restart();
        game.WaitForScene(SceneNames.Map).ClearMap();
        game.Tap("MarketIcon");
        var again = game.WaitFor("MarketPanelController").Get<MarketPanelController>();
        // The same offers in the same order show that the day's choice was stored and not drawn
        // again.
        Assert.Equal(shown, again.Offers.Select(element => element.Id));
        Assert.False(again.Offers.First(element => element.Id == offer.Id).IsAvailable);
        // Life is exempt from the check that the owned amount has grown.
        Assert.True(Data.GetCollectibleById(offer.Payout.Item).amount > owned || offer.Payout.Item == CollectibleType.Life);
    }

    [Fact]
    public void A_chapter_with_enough_stars_pays_its_reward_once()
    {
        game.App.MakeCurrent();
        var chapter = ChapterMaps.Shipped[0];
        int gems = Data.Gem;
        game.Tap("Chapters");
        game.Tap("Chapter 1/Chest");
        game.Tap("RewardPanelController/Claim");
        game.Wait(2);

        Assert.Equal(gems + (int)chapter.rewards[0].quantity, Data.Gem);
        Assert.True(Data.Player.chapterRewardsStatus[0]);
        Assert.True(game.Sees("Chapter 1/Claimed") && !game.Sees("Chapter 1/Chest"));
        // With the chest hidden there is nothing to tap, so the handler is called directly to show
        // that it refuses a second claim by itself.
        game.Find("Chapter 1").Get<ChapterElement>().OnClickClaimReward();
        game.Wait(1);
        Assert.False(game.Sees("RewardPanelController"));
        game.Restart();
        Assert.True(game.WaitForPlayer().Player.chapterRewardsStatus[0]);
    }
}
