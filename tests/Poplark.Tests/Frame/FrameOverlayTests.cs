/*
 * Checks the overlays and small interface helpers of the running game: the testers' language list,
 * button sounds, frame rate displays, the version label and the log bridge. Most tests start a
 * full game at level 4, walk through the real screens by node path and read the texts or sounds
 * that result. DriverOptions decides before the start whether the tester tools exist, so each
 * variation needs its own game.
 */
using Poplark.Frame;
using Poplark.Look;
using Poplark.Tools;

namespace Poplark.Tests.Frame;

public sealed class FrameOverlayTests
{
    [Fact]
    public void The_testers_language_list_marks_a_pick_and_switches_the_texts_only_on_confirm()
    {
        using var game = new Driver(new DriverOptions { Tester = true }).StartAtLevel(4);
        int announced = 0;
        // Counts the announcements, so the test can tell a mere pick from a confirmed change and
        // notice a message sent twice.
        DataController.Instance.Node.On(QovMessageType.OnChangeLanguage, () => announced++);
        game.Tap("Tester/Wrench");
        game.Tap("Tester/Cheats");
        game.Tap("CheatButton/Languages");
        var list = game.Find("LanguagesController");
        Assert.Equal(PopupMotion.Appear, list.FindBelow<Animator>()!.Current);
        Assert.True(game.Sees("LanguagesController/en/Chosen") && !game.Sees("LanguagesController/de/Chosen"));

        game.Tap("LanguagesController/de");
        game.Step();
        Assert.True(game.Sees("LanguagesController/de/Chosen") && !game.Sees("LanguagesController/en/Chosen"));
        // The pick has moved the mark only: the language, the message count and the button's own
        // caption are unchanged until Confirm.
        Assert.Equal(("en", 0, "Done"), (Loc.Language, announced, game.TextOf("LanguagesController/Confirm")));

        game.Tap("LanguagesController/Confirm");
        Assert.Equal(PopupMotion.Disappear, list.FindBelow<Animator>()!.Current);
        // The popup plays its closing clip first, so the results are read once it has gone.
        game.WaitUntilGone("LanguagesController");
        Assert.Equal(("de", 1, "de"), (Loc.Language, announced, DataController.Instance.Player.LanguageName));
        Assert.Equal("Tester", game.TextOf("CheatButton/Title"));

        // A crash skips the orderly close, so the language must already have been stored when it
        // was confirmed.
        game.Restart(crash: true);
        Assert.Equal(("de", "de"), (Loc.Language, Prefs.GetString("LANGUAGE")));
    }

    [Fact]
    public void A_tap_on_a_kit_button_sounds_once_and_a_switch_sounds_its_own_clip()
    {
        using var game = new Driver().StartAtLevel(4);
        var sounds = SoundController.Instance;
        game.Tap("Settings");
        // The tap on Settings made a sound of its own. Waiting for silence ensures that the single
        // playing source below belongs to the Rate tap.
        game.WaitUntil(() => sounds.efxSources.All(source => !source.IsPlaying));
        game.Tap("SettingController/Rate");
        Assert.Single(sounds.efxSources, source => source.IsPlaying);
        Assert.Equal("sfx/toggle", game.Find("SettingController/Music").Get<ButtonClickAudio>().btnClickAudio);

        sounds.ToggleSound(false);
        // Sources still playing from the earlier tap would be mistaken for a sound made while
        // sound is off.
        game.WaitUntil(() => sounds.efxSources.All(source => !source.IsPlaying));
        game.Tap("SettingController/Rate");
        Assert.DoesNotContain(sounds.efxSources, source => source.IsPlaying);
    }

    /// <summary>
    /// The two displays are independent: neither is shown by default, and asking for one does not
    /// bring up the other.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_plain_frame_rate_shows_when_asked_for_and_the_testers_only_for_a_tester(bool asked, bool tester)
    {
        using var game = new Driver(new DriverOptions
        {
            Tester = tester,
            Prepare = app => { if (asked) app.Provide(new FrameRateOverlay.Wanted()); },
        }).StartAtLevel(4);
        game.Wait(1);
        Assert.Equal((asked, tester), (game.Sees("FrameRate/FPS"), game.Sees("Tester/FrameRate")));
        if (asked)
            Assert.Equal("60.00 FPS", game.TextOf("FrameRate/FPS"));
    }

    [Fact]
    public void The_version_label_follows_the_language()
    {
        using var game = new Driver().StartAtLevel(4);
        game.Tap("Settings");
        Assert.Equal($"Ver {VersionText.Version}", game.TextOf("SettingController/Version"));
        // The label is already on screen, so it has to react to the change itself; one frame is
        // enough.
        Loc.Language = "de";
        game.Step();
        Assert.Equal($"Version {VersionText.Version}", game.TextOf("SettingController/Version"));
    }

    [Fact]
    public void A_message_for_a_web_page_goes_to_the_log()
    {
        using var game = Driver.Bare();
        Util.JavascriptLog("page says hello");
        Assert.Contains(game.Log.Lines, line => line.Contains("page says hello"));
    }
}
