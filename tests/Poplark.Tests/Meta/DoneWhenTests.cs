using Poplark.Frame;
using Poplark.Meta;
using CollectibleType = Story.Example.CollectibleType;
using DataManager = Story.Example.DataManager;

namespace Poplark.Tests.Meta;

/// <summary>The whole round of the map and its economy, by tapping, and all of it still there after a restart.</summary>
public sealed class DoneWhenTests
{
    [Fact]
    public void Map_level_chapter_lives_and_shop_by_tapping_and_all_kept()
    {
        using var game = new Driver().StartAtLevel(20, data => (data.Gem, data.Life) = (300, 1)).ClearMap();
        var data = DataController.Instance;

        // A boost armed in the popup, a level won, and back one node further into chapter 2, stars and gems flown in.
        int swaps = data.GetCollectibleById(CollectibleType.Extra_Swap).amount;
        game.WinNextLevel(() => game.Tap("LevelPopup/Boost Extra_Swap")).WaitForArrival();
        Assert.Equal(swaps - 1, data.GetCollectibleById(CollectibleType.Extra_Swap).amount);
        Assert.Equal(21, data.Player.CurrentLevel);
        Assert.Equal(1, ChapterController.Instance.activeChapter!.Chapter.index);
        Assert.Equal($"{DataManager.Instance.Stars.Amount}", game.TextOf("StarField/Amount"));
        Assert.Equal($"{data.Gem:N0}", game.TextOf("GemField/Amount"));
        game.ClearMap();

        // The first chapter's stars pay its reward.
        game.Tap("Chapters");
        game.Tap("Chapter 1/Chest");
        game.Tap("RewardPanelController/Claim");
        game.Tap("ChapterPanel/Close");

        // A level left half-way costs the last life; play then asks for lives, and gems refill them.
        game.Tap("Hud/Play");
        game.Tap("LevelPopup/PlayLevel");
        game.WaitForScene(SceneNames.Game).ClearPopups();
        game.Tap("GameUI/Gear");
        game.Tap("GameUI/Quit");
        game.Tap("QuitPanel/Quit");
        game.WaitForScene(SceneNames.Map).ClearMap();
        Assert.Equal(0, data.Life);
        game.Tap("Hud/Play");
        game.Tap("LevelPopup/PlayLevel");
        game.Tap("BuyLifePanel/Refill");
        game.Tap("RewardPanelController/Claim");
        game.ClearMap();
        Assert.Equal(5, data.Life);

        // A pack from the shop.
        game.Tap("GemField");
        game.Tap("Pack poplark.bundle_helper/Buy");
        game.Tap("StoreSheet/Confirm");
        game.Tap("RewardPanelController/Claim");
        game.Tap("ShopController/Close");
        game.ClearMap();

        var kept = (data.Gem, data.Life, data.Player.CurrentLevel, data.Player.chapterRewardsStatus[0], Spending.Total,
            data.GetCollectibleById(CollectibleType.Extra_Swap).amount);
        game.Restart();
        game.WaitForScene(SceneNames.Map);
        data = DataController.Instance;
        Assert.Equal(kept, (data.Gem, data.Life, data.Player.CurrentLevel, data.Player.chapterRewardsStatus[0], Spending.Total,
            data.GetCollectibleById(CollectibleType.Extra_Swap).amount));
    }
}
