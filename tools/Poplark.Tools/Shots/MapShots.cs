using Poplark.Board;
using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tools;

internal static class MapShots
{
    [Shot]
    private static void Map(Studio studio)
    {
        var game = studio.Start().StartAtLevel(12);
        studio.Snap("map", settle: 2.5f);
        game.Tap("LevelNode 11");
        studio.Snap("level-popup");
    }

    [Shot]
    private static void Arrival(Studio studio)
    {
        var game = studio.Start().StartAtLevel(20);
        var board = BoardSketch.Level(". . . . R R");
        (board.TotalBalls, board.RatingScores) = (8, [100, 2000, 5000]);
        LevelDataController.Instance.SetLevelData(20, board);
        game.Tap("Hud/Play");
        studio.Snap("level-popup-boosts", settle: 0.6f);
        game.Tap("LevelPopup/PlayLevel");
        game.WaitForScene(SceneNames.Game);
        game.WaitUntil(() => GameController.Instance.isGameRunning);
        ShooterController.Instance.BallCurrent!.SetColor(BubbleColor.Red);
        game.Fire(game.AngleTo(new Cell(0, 6)));
        game.Tap("GameWinState/Continue", 30);
        game.WaitForScene(SceneNames.Map);
        game.Tap("DailyRewardController/Close");
        studio.Snap("map-arrival-stars", settle: 0.5f);
        studio.Snap("map-arrival-walk", settle: 1.2f);
        studio.Snap("map-arrival-chapter", settle: 3.5f);
    }
}

internal static class EconomyShots
{
    [Shot]
    private static void Economy(Studio studio)
    {
        var game = studio.Start().StartAtLevel(40, data => (data.Gem, data.Life) = (420, 0));
        game.Wait(2);
        game.Tap("LifeField");
        studio.Snap("buy-lives");
        game.Tap("BuyLifePanel/Close");
        game.Tap("GemField");
        studio.Snap("shop");
        game.Tap("ShopController/More");
        studio.Snap("shop-more");
        game.Tap("ShopController/Close");
        game.Tap("MarketIcon");
        studio.Snap("market");
        game.Tap("MarketPanelController/Close");
        game.Tap("Chapters");
        studio.Snap("chapters");
        game.Tap("ChapterPanel/Close");
        game.Tap("MainAvatar");
        studio.Snap("avatar");
        game.Tap("AvatarPanel/Close");
        game.Tap("PiggyButton");
        studio.Snap("piggy");
        game.Tap("PiggyPanelController/Close");
        game.Tap("StarterPackIcon");
        studio.Snap("starter-pack");
    }
}
