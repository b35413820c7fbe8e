/*
 * Exercises the settings dialog and what hangs on it: sound and language, the in-level drop-down,
 * the contact and rating links, the message box and the tester's cheats. Most tests tap through a
 * running game and then read the controllers, prefs or opened links. Two others open a bare game
 * only to reach its content and compare the text files themselves.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Liveops;
using Poplark.Frame;
using Poplark.Platform;
using Poplark.Tools;

namespace Poplark.Tests.Frame;

public sealed class SettingsTests
{
    [Fact]
    public void The_sound_switches_and_the_language_survive_a_restart()
    {
        using var game = new Driver().StartAtLevel(4);
        int announced = 0;
        DataController.Instance.Node.On(QovMessageType.OnChangeLanguage, () => announced++);
        game.Tap("Settings");
        game.Tap("SettingController/Music");
        Assert.True(game.Sees("Music/Off") && !game.Sees("Sound/Off"));
        game.Tap("SettingController/Language");
        game.Tap("LanguagePanel/de");
        // Two conditions in one: exactly one language bears the mark, and it is the one just
        // tapped.
        Assert.Equal(game.Find("de/Chosen"), Assert.Single(game.FindAll("LanguagePanel/Chosen")));
        Assert.Equal(1, announced);

        // The back key takes only the front panel away, so the settings beneath must answer taps
        // again.
        game.PressKey(Key.Back);
        game.WaitUntilGone("LanguagePanel");
        Assert.True(game.CanTap("SettingController/Sound"));

        game.Tap("SettingController/Language");
        var panel = game.WaitFor("LanguagePanel");
        game.Tap("LanguagePanel/Confirm");
        // Brackets the closing time: the panel is still there after 0.2 seconds and gone after
        // 0.3.
        game.Wait(0.2f);
        Assert.False(panel.IsDestroyed);
        game.Wait(0.1f);
        Assert.True(panel.IsDestroyed);

        game.Restart(crash: true);
        Assert.Equal(("de", "de"), (game.WaitForPlayer().Player.LanguageName, Loc.Language));
        // Fetched after the restart, because the controllers of the run before it are gone. Music
        // has to come back silent while effects stay on.
        var sounds = SoundController.Instance;
        Assert.Equal((true, false, 0), (sounds.IsSoundOn, sounds.IsMusicOn, sounds.musicSource.Volume));
    }

    [Fact]
    public void Every_listed_language_has_every_text_of_english_with_the_same_placeholders()
    {
        using var game = Driver.Bare();
        var content = game.App.Content;
        // A missing file reads as an empty object, so it fails below as a list of missing keys
        // with its language and name, not as a null reference.
        Dictionary<string, string> Texts(string code, string file) =>
            JsonNode.Parse(content.ReadText($"Text/{code}/{file}") ?? "{}")!.AsObject()
                .ToDictionary(text => text.Key, text => (string)text.Value!);
        // A translation that drops or renames a placeholder shows a raw "{0}" or loses a figure at run time.
        string Holes(string text) => string.Join(' ', Regex.Matches(text, @"\{[^}]*\}").Select(hole => hole.Value).Order());
        var files = content.List($"Text/{Localisation.English}", "*.json").Select(Path.GetFileName).ToList();
        // Assert.All passes on an empty list, so without this a wrong folder would make the whole
        // test succeed.
        Assert.NotEmpty(files);
        Assert.All(GameLanguage.All.Where(language => language.Code != Localisation.English), language => Assert.All(files, file =>
        {
            var english = Texts(Localisation.English, file!);
            var translated = Texts(language.Code, file!);
            // The key sets are compared first because the next check looks up each English key in
            // the translation. The prefix on both sides changes nothing in the comparison but
            // names the culprit in the message.
            Assert.Equal($"{language.Code}/{file}: {string.Join(' ', english.Keys.Order())}", $"{language.Code}/{file}: {string.Join(' ', translated.Keys.Order())}");
            // The placeholders are sorted, so a translation may reorder them: "{1} of {0}" matches
            // "{0}, {1}", while a missing or repeated one fails.
            Assert.All(english, text => Assert.Equal($"{text.Key}: {Holes(text.Value)}", $"{text.Key}: {Holes(translated[text.Key])}"));
        }));
    }

    [Fact]
    public void No_text_is_defined_in_two_files()
    {
        // The files are read in name order and a later one quietly wins, so a second definition hides the first.
        using var game = Driver.Bare();
        var content = game.App.Content;
        // Pairs each key with its file and keeps the keys that occur more than once. The query
        // runs only when the assertion enumerates it, so the game has to stay open until then.
        var twice = content.List($"Text/{Localisation.English}", "*.json")
            .SelectMany(file => JsonNode.Parse(content.ReadText($"Text/{Localisation.English}/{Path.GetFileName(file)}")!)!.AsObject()
                .Select(text => (text.Key, File: Path.GetFileName(file))))
            .GroupBy(text => text.Key).Where(group => group.Count() > 1)
            .Select(group => $"{group.Key} in {string.Join(", ", group.Select(text => text.File))}");
        Assert.Empty(twice);
    }

    /// <summary>
    /// In an endless game the open drop-down sets the time scale to 0; in a level time runs on at
    /// 1. Closing it must leave 1 in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_levels_settings_drop_down_holds_only_the_endless_board_still(bool endless, float timeScaleWhileOpen)
    {
        using var game = new Driver();
        if (endless)
            game.OpenEndless(EndlessMoves.Chunk(22));
        else
            game.OpenLevel(200, BoardSketch.Level("R R B B Y Y"));
        game.Tap("GameUI/Gear");
        Assert.True(game.Sees("SettingSlider/Panel"));
        Assert.Equal(timeScaleWhileOpen, Clock.TimeScale);
        game.Tap("GameUI/Gear");
        Assert.Equal((false, 1f), (game.Sees("SettingSlider/Panel"), Clock.TimeScale));
    }

    [Fact]
    public void Effects_take_the_first_free_channel_and_none_while_sound_is_off()
    {
        using var game = new Driver();
        var sounds = SoundController.Instance;
        // Draws the channels in order, a hash for a playing one and a dash for a free one.
        string Busy() => string.Concat(sounds.efxSources.Select(source => source.IsPlaying ? '#' : '-'));
        sounds.ToggleSound(false);
        sounds.PlayOpenChest();
        Assert.Equal("---", Busy());
        sounds.ToggleSound(true);
        sounds.PlayOpenChest();
        sounds.OnPlayHammer();
        // The chest still holds the first channel, so the hammer takes the second. The chest asked
        // for while sound was off is not made up for, or a third would be busy.
        Assert.Equal("##-", Busy());
    }

    [Fact]
    public void The_mail_link_encodes_what_is_put_into_it()
    {
        using var game = new Driver().StartAtLevel(4);
        // The model holds a space, an ampersand and an equals sign. Unencoded, the ampersand would
        // end the subject and begin another field of the mail link; encoded, the name stays whole
        // inside the subject.
        game.App.Provide<IDevice>(new Device(new DeviceInfo { Model = "Lark 2&bcc=x" }));
        game.Tap("Settings");
        game.Tap("SettingController/Contact");
        game.Tap("SettingController/Rate");
        // The expected list holds just the mail and store links, so this address must not be
        // opened.
        App.Service<ILinkOpener>().OpenUrl("file:///etc/passwd");
        Assert.Equal(
            [
                $"mailto:support@poplark.example?subject=Pop%20Lark%20Feedback_id__{Prefs.DeviceId}__Lark%202%26bcc%3Dx_"
                + $"{VersionText.Version}_Type:0&body=Here%20is%20some%20thoughts",
                Constants.StoreURL,
            ],
            game.Opened);
    }

    [Fact]
    public void A_message_box_answers_the_back_key_only_when_fully_shown()
    {
        using var game = Driver.Bare();
        var box = game.Show(SimplePopup.Create()).Get<SimplePopup>();
        int hidden = 0;
        box.SetOnHidden(() => hidden++);
        box.ShowUp("Saved", isStatus: true);
        // Pressed while the box is still coming in, so it must be ignored: the box is still active
        // 0.4 seconds later, and only the second press closes it.
        game.PressKey(Key.Back);
        game.Wait(0.4f);
        Assert.True(box.IsActive && !game.Sees("Yes"));
        game.PressKey(Key.Back);
        game.WaitUntilGone("Message");

        // Shown again without a text, the box keeps the one it had.
        box.ShowUp(isStatus: true);
        Assert.Equal("Saved", game.TextOf("Message"));
        game.Wait(0.4f);
        game.Tap("OK");
        // The cover fades at once; the box keeps its colour while it slides away, and is hidden when it is up there.
        game.Wait(0.15f);
        var content = game.Find("Content");
        Assert.Equal((0, 1), (game.Find("Cover").Get<Image>().Alpha, content.Alpha));
        game.WaitUntilGone("Message");
        // The box has gone away twice by now, but the callback was set once and has run once.
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void Only_a_tester_gets_the_cheats_and_only_a_number_moves_the_level()
    {
        // The block disposes of this game before the tester's game starts.
        using (var player = new Driver().StartAtLevel(4))
            Assert.False(player.Sees("Tester"));

        using var game = new Driver(new DriverOptions { Tester = true }).StartAtLevel(8);
        var record = DataController.Instance.Player;
        game.WaitUntil(() => QuestController.Instance.activeQuests.Count > 0);
        game.Tap("Settings");
        game.PressKey(Key.Back);
        game.WaitUntilGone("SettingController");
        Assert.False(game.Sees("Tester/Cheats"));
        game.Tap("Tester/Wrench");
        game.Tap("Tester/Cheats");
        game.Tap("CheatButton/PassQuest");
        Assert.True(QuestController.Instance.activeQuests[0].IsCompleted());
        // The check at the top of a pass judges the entry before it: level 8 must have survived
        // "4x" and "-2". The last entry, 620, is valid and is judged after the loop.
        foreach (string typed in new[] { "4x", "-2", "620" })
        {
            Assert.Equal(8, record.CurrentLevel);
            game.Fill("CheatButton/Number", typed);
            game.Tap("CheatButton/GoToLevel");
        }
        game.WaitUntil(() => SceneController.Instance.isLoading);
        game.WaitForScene(SceneNames.Map);
        // The jump also fills in the stars, three for each of the 619 levels below: 1857.
        Assert.Equal((620, 619 * 3), (record.CurrentLevel, DataController.Instance.GetGainedStars()));
    }

    private sealed record Device(DeviceInfo Info) : IDevice;
}
