/*
 * Pictures the map, the panels that open from it, and each chapter's stretch of it. The tours
 * start at a chosen level, and some call ClearMap before going on. The long tour through the shop,
 * avatar and ad panels closes each panel before it taps the next button, which lies on the map
 * behind. A panel left open would therefore break the steps after it.
 */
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
        // Cleared after the start, so that the chapter's introduction counts as not yet shown when
        // the won level leads back to the map.
        Prefs.SetInt(Meta.ChapterController.IntroShownKey, 0);
        // The popup is only passed through on the way into the level, so its picture is taken in a
        // callback while it is open.
        game.WinNextLevel(() => studio.Snap("level-popup-boosts", settle: 0.6f));
        game.Tap("DailyRewardController/Close");
        // These three pictures follow one running sequence with no tap between them, so the
        // settling times add up to about 0.5, 1.7 and 6.2. Changing one moves the later ones too.
        studio.Snap("map-arrival-stars", settle: 0.5f);
        studio.Snap("map-arrival-walk", settle: 1.2f);
        studio.Snap("map-arrival-chapter", settle: 4.5f);
    }
}

internal static class EconomyShots
{
    [Shot]
    private static void Economy(Studio studio)
    {
        // With no lives left, the life counter leads to the panel that sells them.
        var game = studio.Start().StartAtLevel(40, data => (data.Gem, data.Life) = (420, 0)).ClearMap();
        studio.Snap("map-hud");
        game.Tap("Hud/Play");
        studio.Snap("level-popup-hard");
        game.Tap("LevelPopup/Close");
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
        game.Tap("NewStarterPackController/Close");
        game.Tap("BannerFrame/NoAds");
        studio.Snap("no-ads");
        game.Tap("RemoveAdsPanelController/WatchAd");
        // The ad has to run before its card can be dismissed, so the tour waits before it taps
        // Done.
        game.Wait(6);
        game.Tap("AdCard/Done");
        studio.Snap("no-ads-temporary");
    }

    /// <summary>The consent popup, as it comes on the map to a player who never answered it.</summary>
    [Shot]
    private static void Consent(Studio studio)
    {
        // Here -1 stands for no answer. It is written while the game is being set up, before the
        // popup is waited for.
        var game = studio.Start().StartAtLevel(5, _ => Prefs.SetInt(Meta.GDPRPopup.AnswerKey, -1));
        game.WaitFor("GDPRPopup");
        studio.Snap("consent");
    }

    /// <summary>The village news, from its icon, and what its ad pays.</summary>
    [Shot]
    private static void News(Studio studio)
    {
        var game = studio.Start().StartAtLevel(40).ClearMap();
        game.Tap("BubbleNewsIcon/News");
        studio.Snap("news");
        game.Tap("FreeGemPopup/WatchAd");
        game.Wait(6);
        game.Tap("AdCard/Done");
        studio.Snap("news-reward");
    }

    /// <summary>The second ad-removal popup, which no button of the game opens, and an avatar flying to its place,
    /// which no flow starts: each is made here as the code that would use it would make it.</summary>
    [Shot]
    private static void Unused(Studio studio)
    {
        var game = studio.Start().StartAtLevel(40).ClearMap();
        Meta.PopupRemoveAds.Spawn();
        studio.Snap("no-ads-popup");
        game.Tap("PopupRemoveAds/Close");
        var hud = game.Find("Hud");
        // The flying node needs a place in the tree first: it is made a child of the hud, at its
        // centre, before the animation starts.
        var start = new Node("UnlockStart").Pinned(Anchor.Center, 0, 0);
        hud.AddChild(start);
        var flight = start.Add<Meta.AvatarAnimation>();
        var avatar = game.Find("MainAvatar");
        // The target has to be in the hud's coordinates, as the node flies inside the hud. The
        // avatar's origin is turned into world space and from there into the hud's.
        flight.DoAnimation(hud.ToLocal(avatar.ToWorld(Vector2.Zero)));
        studio.Snap("avatar-unlock", settle: 1.1f);
    }
}

internal static class ChapterShots
{
    /// <summary>Each chapter's map, with the player standing in the middle of it.</summary>
    [Shot]
    private static void Chapters(Studio studio)
    {
        var game = studio.Start();
        // One running game serves all chapters and is only moved to another level, so a failure in
        // one chapter also loses the pictures of those after it.
        foreach (var chapter in Meta.ChapterMaps.Shipped.chapters)
        {
            // A chapter whose first level is 21 is pictured from level 31.
            game.StartAtLevel(chapter.FirstLevel + 10).ClearMap();
            // The index counts from zero and the name from one, in two digits: index 0 gives
            // chapter-01, so the files sort in order.
            studio.Snap($"chapter-{chapter.index + 1:00}", settle: 0.3f);
        }
    }
}
