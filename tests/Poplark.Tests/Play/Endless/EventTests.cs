/*
 * Checks the life of the endless event on the map: when it opens, ends and comes back, what its
 * icon counts down, and how its hint and popup lead into a game. The event's times are kept in
 * Prefs and the player's record in the saved data, so the tests move time on by restarting the
 * game with a span away. What has changed shows only after the map has loaded again, and the data
 * is fetched anew after each restart.
 */
using System.Globalization;
using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tests.Play.Endless;

public class EventTests
{
    private const string Icon = "Hud/EndlessIcon";

    /// <summary>
    /// Parts are cut off, not rounded: 59 spare seconds add no minute, and 40 seconds show as all
    /// zeros. Each part has at least two digits.
    /// </summary>
    [Theory]
    [InlineData("en", 2 * 86400 + 3 * 3600 + 5 * 60 + 59, "02d03h05m")]
    [InlineData("en", 40, "00d00h00m")]
    [InlineData("en", 12 * 86400, "12d00h00m")]
    [InlineData("ru", 12 * 86400 + 61, "12д00ч01м")]
    public void The_icon_counts_whole_days_hours_and_minutes_in_the_letters_of_the_language(string language, double seconds, string shown)
    {
        using var game = new Driver(new DriverOptions { Language = language, Bare = true });
        Assert.Equal(shown, EndlessIcon.Countdown(seconds));
    }

    [Fact]
    public void The_event_opens_at_the_unlock_level_ends_after_its_window_and_starts_again_a_day_later()
    {
        using var game = new Driver().StartAtLevel(20);
        var data = game.WaitForPlayer();
        game.Wait(1);
        Assert.False(game.Sees(Icon));
        // Below the unlock level no event has been started, so no end time is stored.
        Assert.Equal(0, Prefs.GetFloat(EndlessProgressController.EVENT_TIME_STAMP));

        data.Player.CurrentLevel = data.EndlessDataConfig.UnlockLevel;
        data.Save();
        game.Restart();
        game.WaitForScene(SceneNames.Map);
        game.WaitFor(Icon);
        var days = data.EndlessDataConfig.TimeEvent;
        AssertNear(TimeStamp.Now + (days * 86400), Prefs.GetFloat(EndlessProgressController.EVENT_TIME_STAMP));
        Assert.StartsWith($"{days:00}d00h", game.TextOf(Icon + "/Caption"));

        // A record unlike the starting one, so that the reset at the next event can be told apart
        // from a value that never changed.
        var record = game.WaitForPlayer().Player.EndlessData;
        (record.EndlessHighScore, record.EndlessPosition) = (5000, 9);
        game.WaitForPlayer().Save();
        // Five minutes past the end of the window, more than the error of the stored floats.
        game.Restart(away: TimeSpan.FromDays(days) + TimeSpan.FromMinutes(5));
        game.WaitForScene(SceneNames.Map);
        game.Wait(1);
        record = game.WaitForPlayer().Player.EndlessData;
        Assert.False(game.Sees(Icon));
        Assert.True(record.IsEventEnd);
        var notice = game.App.Scenes.Find<EndlessEventEndPopup>(includeInactive: true);
        // The notice may still be queued or already be the active panel, depending on timing. Both
        // count as 1, and -1 means it is in neither place.
        Assert.Equal(1, PanelQueuedManager.Instance.GetPanelData(notice!.Node)?.priority ?? (PanelQueuedManager.Instance.activePanel == notice.Node ? 1 : -1));
        AssertNear(TimeStamp.Now + 86400, Prefs.GetFloat(EndlessProgressController.EVENT_END_TIME_STAMP));

        // The pause lasts a day: after 23 hours the event is still over, and the 2 hours added
        // below make 25 and begin the next one.
        game.Restart(away: TimeSpan.FromHours(23));
        game.WaitForScene(SceneNames.Map);
        game.Wait(1);
        Assert.True(game.WaitForPlayer().Player.EndlessData.IsEventEnd);

        game.Restart(away: TimeSpan.FromHours(2));
        game.WaitForScene(SceneNames.Map);
        game.Wait(1);
        record = game.WaitForPlayer().Player.EndlessData;
        // The new event starts with no score and in place 30.
        Assert.Equal((false, 0, 30), (record.IsEventEnd, record.EndlessHighScore, record.EndlessPosition));
        // The icon is still absent on the visit that starts the new event and appears after the
        // next restart.
        Assert.False(game.Sees(Icon));
        AssertNear(TimeStamp.Now + (days * 86400), Prefs.GetFloat(EndlessProgressController.EVENT_TIME_STAMP));

        game.Restart();
        game.WaitForScene(SceneNames.Map);
        game.WaitFor(Icon);
    }

    [Fact]
    public void The_hint_shows_once_and_leads_into_the_popup_whose_play_starts_the_endless_game()
    {
        using var game = new Driver().StartAtLevel(40, data =>
        {
            // Clears the mark that the hint has been shown, so that it comes up on this arrival.
            Prefs.SetInt(EndlessIcon.ENDLESS_TUT_POPUP1, 0);
            // The race's hint comes as the map's loading ends, after this one, and would stand in front of the popup.
            Prefs.SetFloat(global::Liveops.LiveopsRankingExpIconController.TUTORIAL, 1);
        });
        game.CloseOthersUntil(() => game.HintSays("The Endless"));
        Assert.Equal(1, Prefs.GetInt(EndlessIcon.ENDLESS_TUT_POPUP1));
        // A boost left over from an ordinary level must not reach the endless game; the popup is
        // expected to empty the list.
        Global.GameBoosts = [Poplark.Play.GameBoost.DoublePoint];
        game.Tap("CallbackTutorial/Anywhere");
        // It waits its turn behind whatever else the arrival queued.
        game.CloseOthersUntil(() => game.Sees("EndlessLevelPopup/PlayEndless"));
        Assert.Empty(Global.GameBoosts);
        Assert.Equal("30", game.TextOf("EndlessLevelPopup/Player/Rank"));

        game.Tap("EndlessLevelPopup/PlayEndless");
        game.WaitForScene(SceneNames.Endless);
        Assert.Equal((1, 0), (Prefs.GetInt(EndlessProgressController.EVENT_FIRST_OPEN), Prefs.GetInt(EndlessProgressController.EVENT_SECOND_OPEN)));
        game.Restart();
        game.WaitForScene(SceneNames.Map);
        game.Wait(2);
        // Other hints may be on screen, so only the text of this one is looked for.
        Assert.DoesNotContain(game.FindAll("CallbackTutorial/Bubble"), bubble => game.TextOf(bubble.Path).StartsWith("The Endless", StringComparison.Ordinal));
    }

    /// <summary>Four rivals, not in order: by final score they stand avatar 3, 1, 4, 2.</summary>
    [Theory]
    [InlineData(1, -1, 3)]
    [InlineData(3, 1, 4)]
    [InlineData(5, 2, -1)]
    public void The_popups_strip_shows_the_players_place_between_the_rivals_just_above_and_below(int place, int above, int below)
    {
        using var game = new Driver().StartAtLevel(40);
        var data = DataController.Instance;
        data.EndlessDataConfig.BotDatas = [Bot(1, 300), Bot(2, 100), Bot(3, 400), Bot(4, 200)];
        data.Player.EndlessData.EndlessPosition = place;
        game.Show(EndlessLevelPopup.Spawn(40));
        game.WaitFor("EndlessLevelPopup/PlayEndless");

        Assert.Equal($"{place}", game.TextOf("EndlessLevelPopup/Player/Rank"));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, Loc.Get("endless_popup_des"), place), game.TextOf("EndlessLevelPopup/Standing"));
        // Neighbours show the ranks next to the player's, so a rival behind the player is numbered
        // one lower than among the rivals alone: avatar 4 is third of four but shows 4.
        foreach (var (slot, avatar, shown) in new[] { ("Above", above, place - 1), ("Below", below, place + 1) })
        {
            Assert.Equal(avatar >= 0, game.Sees($"EndlessLevelPopup/{slot}"));
            // At either end of the race one slot is hidden and has no avatar or rank to read.
            if (avatar < 0)
                continue;
            Assert.Equal(Art.Get(RaceAvatars.Art(avatar)), game.Find($"EndlessLevelPopup/{slot}/Avatar").Get<Image>().Sprite);
            Assert.Equal($"{shown}", game.TextOf($"EndlessLevelPopup/{slot}/Rank"));
        }

        static EndlessBotData Bot(int avatar, int score) => new() { Name = $"Rival {avatar}", Avatar = avatar, FinalScore = score };
    }

    /// <summary>Stored moments are floats, good to a minute or so.</summary>
    private static void AssertNear(double expected, double actual) => Assert.InRange(actual, expected - 100, expected + 100);
}
