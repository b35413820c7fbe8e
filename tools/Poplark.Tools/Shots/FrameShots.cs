/*
 * Drives the running game to its loading, settings, reward, tester, purchase, hint and frame-rate
 * screens and has the studio picture them. ShotsCommand finds these methods by their Shot
 * attribute and gives each one a Studio of its own, so the tours share nothing through this class.
 * Within a tour the order counts, since a tap needs the screen that the lines before it left open.
 */
using Poplark.Frame;
using Story.Example;

namespace Poplark.Tools;

internal static class FrameShots
{
    [Shot]
    private static void Loading(Studio studio)
    {
        var game = studio.Start();
        studio.Snap("start-up", settle: 0.02f);
        // Until the bar exists its fraction is null, and comparing null with 0.5 gives false, so
        // the wait goes on instead of failing.
        game.WaitUntil(() => SceneSet.Current.Find<LoadingProgressBar>()?.Fraction > 0.5f);
        studio.Snap("loading", settle: 0.8f);
    }

    [Shot]
    private static void Settings(Studio studio)
    {
        var game = studio.Start().StartAtLevel(4);
        game.Tap("Settings");
        game.Tap("SettingController/Music");
        studio.Snap("settings");
        game.Tap("SettingController/Language");
        studio.Snap("language");
    }

    [Shot]
    private static void Reward(Studio studio)
    {
        var game = studio.Start().StartAtLevel(4);
        RewardPanelController.Spawn([new(CollectibleType.Gem, 50)], "shots", adsName: "x2daily");
        studio.Snap("reward");
        game.Tap("RewardPanelController/Claim");
        // The next panel goes by the same name, so the claimed one has to be gone before it is
        // spawned.
        game.WaitUntilGone("RewardPanelController");
        RewardPanelController.Spawn(
            [
                new(CollectibleType.Unlimited_Life, 7200), new(CollectibleType.Gem, 300), new(CollectibleType.Rainbow_Bubble, 2),
                new(CollectibleType.Extra_Swap, 1), new(CollectibleType.Gather, 1),
            ],
            "shots");
        studio.Snap("reward-bundle");
    }

    [Shot]
    private static void Tester(Studio studio)
    {
        // Only Tester changes in the options; the rest keep the values they came with.
        var game = studio.Start(options => options with { Tester = true }).StartAtLevel(4);
        game.Tap("Tester/Wrench");
        game.Tap("Tester/Log");
        studio.Snap("tester-log");
        game.Tap("LogPanel/Close");
        game.Tap("Tester/Cheats");
        studio.Snap("tester");
        game.Tap("CheatButton/Languages");
        game.Tap("LanguagesController/de");
        studio.Snap("tester-languages");
        game.Tap("LanguagesController/Close");
        game.WaitUntilGone("LanguagesController");
        game.Tap("CheatButton/Close");
        game.Show(SimplePopup.Create()).Get<SimplePopup>().ShowUp("This level has no bubbles. Save it anyway?", isYesNo: true, isError: true);
        studio.Snap("message-box");
    }

    /// <summary>The message that a purchase which the store left unanswered ends in.</summary>
    [Shot]
    private static void PurchaseMessage(Studio studio)
    {
        var game = studio.Start().StartAtLevel(4);
        Meta.MessagePanel.Spawn("purchase_no_answer");
        studio.Snap("purchase-message", settle: 0.8f);
        game.Tap("MessagePanel/Ok");
        game.Wait(1);
        // FailureMessage picks the text for this reason, so the picture shows what the game's own
        // mapping gives.
        Meta.MessagePanel.Spawn(Meta.PackController.FailureMessage(Platform.PurchaseFailureReason.ExistingPurchasePending));
        studio.Snap("purchase-failed", settle: 0.8f);
    }

    /// <summary>The hint that a boost's first level gives, whose text must say what the boost really does.</summary>
    [Shot]
    private static void BoostHint(Studio studio)
    {
        var game = studio.Start().StartAtLevel(19);
        game.Tap("Play");
        game.WaitFor("CallbackTutorial");
        studio.Snap("boost-hint-gather", settle: 0.8f);
    }

    [Shot]
    private static void FrameRate(Studio studio)
    {
        // No tap turns the overlay on: the tour asks for it by providing a Wanted object to the
        // app, and then pictures it on the map and in a level.
        var game = studio.Start(options => options with { Prepare = app => app.Provide(new FrameRateOverlay.Wanted()) }).StartAtLevel(4);
        studio.Snap("frame-rate-map", settle: 1);
        game.OpenLevel(12);
        studio.Snap("frame-rate-level", settle: 1);
    }
}
