/*
 * Drives the whole game through a Driver and checks which dialog stands in front on the map, when
 * it opens and what it leaves visible behind it. Most tests put the game at a level, set the prefs
 * that make a popup due, then tap through it by node path. Rules that must hold on all frames hang
 * on the driver's Stepped event, so they are checked while later taps and waits move the game on.
 * Dialogs decides what counts as a visible popup, with Order and Seen walking up the node tree,
 * and TopOfScreen measures the dimming from rendered pixels.
 */
using Poplark.Frame;
using Poplark.Look;
using Poplark.Meta;
using Poplark.Tools;
using SkiaSharp;

namespace Poplark.Tests.Frame;

public sealed class PopupFrontTests
{
    /// <summary>
    /// The popup's node bears its controller's type name, so this serves both as a tap path prefix
    /// and as the name compared in the list of seen popups.
    /// </summary>
    private const string Pack = nameof(NewStarterPackController);

    [Fact]
    public void The_starter_pack_opens_on_the_map_on_a_cold_start_and_at_each_reminder()
    {
        // The level comes from the pack data itself, so the test follows when the offer's unlock
        // level is changed there.
        using var game = new Driver();
        int level = game.WaitForPlayer().StarterPackDataSO.packList.packs[0].level;
        game.StartAtLevel(level);
        Assert.True(SeenAndClosed(game));

        // Moving the clock by 71 hours and restarting brings the hour reminder: its key reads 1
        // and the minute key still 0. Another 50 minutes bring the minute reminder, which sets the
        // second key to 1. The keys therefore tell which reminder has been given, not how much
        // time is left.
        game.MoveClock(TimeSpan.FromHours(71));
        game.Restart();
        game.WaitForScene(SceneNames.Map);
        Assert.True(SeenAndClosed(game));
        Assert.Equal((1, 0), (Prefs.GetInt(StarterPackIcon.LastHoursKey), Prefs.GetInt(StarterPackIcon.LastMinutesKey)));

        game.MoveClock(TimeSpan.FromMinutes(50));
        game.Restart();
        game.WaitForScene(SceneNames.Map);
        Assert.True(SeenAndClosed(game));
        Assert.Equal(1, Prefs.GetInt(StarterPackIcon.LastMinutesKey));
    }

    /// <summary>
    /// Enters the tutorial map, then jumps to level 31 with the tester's cheats while the guide is
    /// still up. The gifts are due there, but must stay queued under the cover.
    /// </summary>
    [Fact]
    public void A_popup_waits_while_the_first_tutorial_covers_the_map()
    {
        const string Gifts = nameof(global::Liveops.DailyRewardController);
        using var game = new Driver(new DriverOptions { Tester = true });
        game.WaitForScene(SceneNames.MapTutorial);
        game.WaitUntil(() => game.CanTap("IntroStory/Close"), 30);
        game.Tap("IntroStory/Close");
        game.WaitFor("Guide/TutClickBtnStory/Arrow");
        game.Tap("Tester/Wrench");
        game.Tap("Tester/Cheats");
        game.Fill("CheatButton/Number", "31");
        game.Tap("CheatButton/GoToLevel");
        game.WaitUntil(() => SceneController.Instance.isLoading);
        game.WaitForScene(SceneNames.Map);
        game.WaitFor("Guide/TutClickBtnStory/Arrow");
        // Looks after every single step, since a popup that flashed up for one frame would slip
        // past a check made only at the end.
        for (int frame = 0; frame < 600; frame++)
        {
            game.Step();
            Assert.False(game.Sees(Gifts), "The gifts opened beneath the tutorial's cover.");
        }

        // Still waiting its turn, not lost.
        Assert.Contains(PanelQueuedManager.Instance.Node.Children, panel => panel.Name == Gifts);
    }

    [Fact]
    public void The_gems_for_the_first_free_ad_hide_the_consent_dialog_until_they_go()
    {
        // The callback sets the prefs as part of the start, before the map decides what to open.
        // With them both the consent dialog and the free gem's introduction are due on the same
        // visit, which is the clash under test.
        using var game = new Driver().StartAtLevel(FreeGem.UNLOCK_LEVEL, _ =>
        {
            Prefs.SetInt(GDPRPopup.AnswerKey, -1);
            Prefs.SetFloat(FreeGem.FIRST_POPUP, 0);
        });
        game.Stepped += _ => AssertOneDialog(game);
        game.Tap("CallbackTutorial/Anywhere");
        game.Tap("AdCard/Done", 10);
        game.Tap("RewardPanelController/Claim");
        game.Tap("GDPRPopup/Agree");
        game.WaitUntilGone("GDPRPopup");
    }

    /// <summary>Back on the map after a win, and after the gems of a free ad: what flies to the counters lands before a
    /// popup opens by itself or comes back from behind another, so that nothing crosses a dialog's words.</summary>
    [Fact]
    public void A_popup_waits_for_the_rewards_in_the_air_to_land()
    {
        // Starts one level below the unlock, so the win itself brings the free gem. The prefs are
        // set only after this first map visit, which leaves both popups for the return from the
        // level.
        using var game = new Driver().StartAtLevel(FreeGem.UNLOCK_LEVEL - 1).ClearMap();
        Prefs.SetInt(GDPRPopup.AnswerKey, -1);
        Prefs.SetFloat(FreeGem.FIRST_POPUP, 0);
        // Collects instead of asserting on the spot, so that one failure names all the phases that
        // went wrong. Distinct later folds the repeats from successive frames into one line.
        var crossed = new List<string>();
        // The handler below captures this variable, not its value, so each new assignment relabels
        // what is recorded from then on.
        string phase = "win";
        game.Stepped += _ =>
        {
            // Only the first visible dialog is looked at, and the reward panel is exempt: a flight
            // seen together with it is not recorded.
            if (game.Sees("Flight") && Dialogs(game) is [var shown, ..] && shown.Node.Name != nameof(RewardPanelController))
                crossed.Add($"{shown.Node.Name} after the {phase}");
        };
        game.WinNextLevel();
        phase = "arrival";
        // The arrival plays out before the consent is answered, as a player reads it first.
        game.Wait(3);
        game.Tap("GDPRPopup/Agree", 10);
        phase = "consent";
        game.Tap("CallbackTutorial/Anywhere");
        game.Tap("AdCard/Done", 10);
        phase = "ad";
        game.Tap("RewardPanelController/Claim");
        phase = "claim";
        // Keeps frames running after the last claim, so that its flight is still watched before
        // the list is judged.
        game.Wait(3);
        Assert.Empty(crossed.Distinct());
    }

    [Fact]
    public void A_popup_opened_over_another_keeps_the_map_dimmed_and_gives_it_back_when_it_goes()
    {
        using var game = new Driver().StartAtLevel(40).ClearMap();
        game.Tap("GemField");
        game.Wait(1);
        // The baseline is taken with the shop alone open and settled. The later checks compare
        // with it, so they do not depend on how bright this map happens to be.
        float dimmed = TopOfScreen();
        game.Tap("Pack poplark.gems_350/Buy");
        // Only the upper bound counts here: a second cover may darken the map further, but a gap
        // between two covers would brighten it. The margin of 0.03 is about 8 of 255 colour steps.
        for (int frame = 0; frame < 30; frame++)
        {
            Assert.True(TopOfScreen() < dimmed + 0.03f, $"The map showed through at frame {frame}.");
            game.Step();
        }

        game.Tap("StoreSheet/Cancel");
        game.Tap("PurchasePanel/Ok");
        game.Wait(1);
        // Checked on both sides now: too bright means that the dimming went with the upper popup,
        // too dark that the upper popup's cover stayed behind.
        Assert.InRange(TopOfScreen(), dimmed - 0.03f, dimmed + 0.03f);
        game.Tap("ShopController/Close");
        game.WaitUntilGone("ShopController");
    }

    [Fact]
    public void Map_visits_show_their_popups_one_at_a_time()
    {
        using var game = new Driver(new DriverOptions { Tester = true })
            .StartAtLevel(21, _ => Prefs.SetFloat(global::Liveops.WinStreakIcon.FIRST_POPUP, 0));
        game.Stepped += _ => AssertOneDialog(game);
        var seen = new List<string>();
        CloseEachAsItShows(game, seen);

        // Less than two hours of the offer left, on a new day: a second visit of the run brings the reminder and the gifts.
        game.MoveClock(TimeSpan.FromHours(70.5));
        game.Tap("Tester/Wrench");
        game.Tap("Tester/Cheats");
        game.Tap("CheatButton/GoToLevel");
        // The map is already open, so waiting for that scene alone would succeed at once on the
        // old visit. Seeing the load begin first makes the next wait mean the new one.
        game.WaitUntil(() => SceneController.Instance.isLoading);
        game.WaitForScene(SceneNames.Map);
        CloseEachAsItShows(game, seen);
        // One showing for each of the two visits; a third would mean that the offer came back
        // within a visit.
        Assert.Equal(2, seen.Count(name => name == Pack));
        Assert.Contains(nameof(global::Liveops.DailyRewardController), seen);
    }

    /// <summary>Closes whatever opens by itself until nothing more does.</summary>
    private static void CloseEachAsItShows(Driver game, List<string> seen)
    {
        // Ends after eight empty looks in a row, half a second apart, so about four seconds of
        // quiet. Any dialog sets the count back to zero, because closing it may let the next one
        // in the queue open.
        for (int quiet = 0; quiet < 8;)
        {
            game.Wait(0.5f);
            var front = Dialogs(game).FirstOrDefault();
            if (front is null)
            {
                quiet++;
                continue;
            }
            quiet = 0;
            seen.Add(front.Node.Name);
            // Not all popups have the same way out, so this tries Close, then Claim, and leaves
            // the rest to the back key.
            if (game.CanTap($"{front.Node.Name}/Close"))
                game.Tap($"{front.Node.Name}/Close");
            else if (game.CanTap($"{front.Node.Name}/Claim"))
                game.Tap($"{front.Node.Name}/Claim");
            else
                game.PressKey(Key.Back);
            // Without this wait the next look could find the same popup again and list it twice.
            // Closing is enough, as Dialogs leaves out popups on their way out.
            game.WaitUntil(() => !front.Node.IsAlive() || front.IsClosing, 10);
        }
    }

    /// <summary>Fails when two dialogs can be seen at once.</summary>
    private static void AssertOneDialog(Driver game)
    {
        var shown = Dialogs(game).Select(popup => popup.Node.Name).ToList();
        Assert.True(shown.Count <= 1, $"Shown together: {string.Join(", ", shown)}.");
    }

    /// <summary>The dialogs that a player can see, not on their way out.</summary>
    private static List<Popup> Dialogs(Driver game) => [.. game.App.Scenes.FindAll<Popup>().Where(popup =>
        !popup.IsClosing && Order(popup.Node) is >= Depth.Popup and < Depth.Tutorial && Seen(popup.Node))];

    /// <summary>
    /// Gives the sorting order of the nearest node, starting with the node itself, that sets one,
    /// or 0 when none does up to the root. A popup without its own order thus counts at the depth
    /// of the canvas that holds it, which Dialogs compares with the popup range.
    /// </summary>
    private static int Order(Node node)
    {
        var step = node;
        while (step.SortingOrder is null && step.Parent is not null)
            step = step.Parent;
        return step.SortingOrder ?? 0;
    }

    /// <summary>
    /// One fully transparent ancestor hides everything below it, so the whole chain is checked. Any
    /// alpha above zero counts as seen, even early in a fade.
    /// </summary>
    private static bool Seen(Node node)
    {
        for (var step = node; step is not null; step = step.Parent)
        {
            if (step.Alpha <= 0)
                return false;
        }
        return true;
    }

    /// <summary>How light the strip above every popup's panel is, 0 to 1.</summary>
    private static float TopOfScreen()
    {
        // Screen coordinates run upwards from the bottom edge, so the topmost 40 units begin at
        // the height less 40.
        using var strip = SKBitmap.Decode(Renderer.Capture(new Rect(0, Screen.Height - 40, Screen.Width, 40), 0.25f).ToPng());
        float sum = 0;
        for (int x = 0; x < strip.Width; x++)
        {
            for (int y = 0; y < strip.Height; y++)
            {
                var pixel = strip.GetPixel(x, y);
                sum += pixel.Red + pixel.Green + pixel.Blue;
            }
        }
        // Divides by three channels of 255 for each pixel: an all-white strip gives 1, an
        // all-black one 0.
        return sum / (3 * 255f * strip.Width * strip.Height);
    }

    /// <summary>Whether the offer came up on the map, where a tap could close it.</summary>
    private static bool SeenAndClosed(Driver game)
    {
        // A popup that does not come gives false instead of an exception, so the caller's
        // assertion reports it. A popup that does come is also closed, leaving the map free for
        // the next restart.
        if (!game.TryWaitUntil(() => game.CanTap($"{Pack}/Close"), 10))
            return false;
        Assert.Equal(SceneNames.Map, game.Find(Pack).Scene!.Name);
        game.Tap($"{Pack}/Close");
        game.WaitUntilGone(Pack);
        return true;
    }
}
