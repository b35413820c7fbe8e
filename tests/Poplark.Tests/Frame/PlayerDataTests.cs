/*
 * Checks how the player's progress is saved, repaired and carried over time spent away. Tests
 * change the data through DataController, then restart, pause or move the driver's clock, and read
 * back what the game made of it. After a restart the player loads over some frames, so
 * WaitForPlayer comes before the data is read and returns the new controller; one held from before
 * is stale. Some tests swap files through whileClosed or read them directly in the data folder, to
 * pin down the stored format itself.
 */
using System.Formats.Nrbf;
using System.Text.Json.Nodes;
using KVX;
using Poplark.Frame;
using Poplark.Tools;
using Story.Example;

namespace Poplark.Tests.Frame;

public sealed class PlayerDataTests : IDisposable
{
    private readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_is_saved_as_scrambled_json_in_field_order_and_survives_a_restart()
    {
        var data = game.WaitForPlayer();
        Assert.Equal((1, 5, 0), (data.Player.CurrentLevel, data.Life, data.GetGainedStars()));
        Assert.Matches(@"^Player\d{4}$", data.Player.avatarPlayerData.AvatarName);
        // Creating a player writes nothing; the file first appears on Save.
        Assert.False(game.App.Storage.Exists("data.dat"));

        // An accented letter and an emoji prove that text beyond ASCII survives both the
        // scrambling and the restart.
        data.Player.avatarPlayerData.AvatarName = "Bà Ngoại 🐈";
        data.Gem = 77;
        data.Save();
        var saved = JsonNode.Parse(Scrambled(File.ReadAllText(PathOf("data.dat"))))!.AsObject();
        // The order of the fields is part of the check, so moving or renaming a saved field breaks
        // it.
        Assert.Equal(
            "liveopsDatas BestScores CurrentLevel LevelRatings lifeTimeStamp unlimitedLifeTimeStamp collectibles "
            + "chapterRewardsStatus questClaimed LanguageName avatarPlayerData EndlessData",
            string.Join(' ', saved.Select(field => field.Key)));
        Assert.Equal("""{"id":3000000,"amount":77,"unlock":1}""", saved["collectibles"]![2]!.ToJsonString());
        Assert.Equal("""{"EndlessHighScore":0,"EndlessPosition":30,"IsEventEnd":false}""", saved["EndlessData"]!.ToJsonString());

        // Nothing is saved on a crash, so what comes back can only be from the Save above.
        game.Restart(crash: true);
        data = game.WaitForPlayer();
        Assert.Equal((77, "Bà Ngoại 🐈"), (data.Gem, data.Player.avatarPlayerData.AvatarName));
    }

    [Fact]
    public void An_unreadable_save_is_kept_beside_the_new_players()
    {
        // A logged error would otherwise make the driver throw, and the torn file is expected to
        // cause one.
        game.AllowErrors = true;
        // The file is replaced after the old run has closed, so that run's own save cannot
        // overwrite it.
        game.Restart(whileClosed: () => File.WriteAllText(PathOf("data.dat"), "torn"));
        game.WaitForPlayer().Save();
        Assert.Equal(1, DataController.Instance.Player.CurrentLevel);
        Assert.Equal("torn", File.ReadAllText(PathOf("data.dat.unreadable")));
    }

    [Fact]
    public void A_save_with_gaps_is_completed_and_takes_the_shipped_unlock_levels()
    {
        // A save with missing, null and short parts. Ratings 3 and 2 belong to levels 1 and 2,
        // which gives 5 stars and leaves level 3 at -1, and the arrays are filled up to their full
        // length.
        string save = Scrambled("""
            {"CurrentLevel":9,"LevelRatings":[3,2],"BestScores":null,"avatarPlayerData":null,"chapterRewardsStatus":[true],
             "collectibles":[null,{"id":4000000,"amount":6,"unlock":99},{"id":2000000,"amount":-3}]}
            """);
        game.Restart(whileClosed: () => File.WriteAllText(PathOf("data.dat"), save));
        var data = game.WaitForPlayer();
        var player = data.Player;
        Assert.Equal((500, 500, 15), (player.BestScores.Length, player.LevelRatings.Length, player.chapterRewardsStatus.Length));
        Assert.Equal((5, -1, 0), (data.GetGainedStars(), player.GetRating(3), data.Life));
        Assert.Equal("avatar_1", player.avatarPlayerData.AvatarIcon);
        Assert.Equal(6, data.GetCollectibleById(CollectibleType.Rainbow_Bubble).amount);
        // The save says unlock 99 while the player is at level 9, so this holds only if the
        // shipped unlock level replaces the saved one.
        Assert.True(data.IsCollectibleUnlocked(CollectibleType.Rainbow_Bubble));
        Assert.False(data.IsCollectibleUnlocked(CollectibleType.Music_Bubble));
    }

    [Fact]
    public void The_level_arrays_grow_only_when_a_late_level_is_recorded()
    {
        var player = game.WaitForPlayer().Player;
        // Reading past the end gives the values of an unplayed level and leaves the array at 500.
        Assert.Equal((-1, 0, 500), (player.GetRating(700), player.GetBestScore(700), player.LevelRatings.Length));
        player.SetRating(700, 2);
        // Recording a rating grows the scores as well, and the levels skipped over read as
        // unrated.
        Assert.Equal((2, -1, 700), (player.GetRating(700), player.GetRating(699), player.BestScores.Length));
    }

    /// <summary>
    /// A life takes half an hour: 190 minutes would give 6 but stop at the full 5, 50 give one, and
    /// 20 give none and keep the old stamp, so that wait goes on. A clock set back gives none but
    /// is stamped anew.
    /// </summary>
    [Theory]
    [InlineData(2, 190, 5, true)]
    [InlineData(3, 50, 4, true)]
    [InlineData(3, 20, 3, false)]
    [InlineData(3, -600, 3, true)]
    public void Lives_come_back_for_time_spent_closed(int lives, int minutesAway, int expected, bool restamped)
    {
        var data = game.WaitForPlayer();
        data.Life = lives;
        data.Save();
        double stamp = data.Player.lifeTimeStamp;
        game.Restart(TimeSpan.FromMinutes(minutesAway));
        data = game.WaitForPlayer();
        Assert.Equal(expected, data.Life);
        Assert.Equal(restamped ? TimeStamp.Now : stamp, data.Player.lifeTimeStamp, tolerance: 0.1);
    }

    [Fact]
    public void Coming_back_from_the_background_credits_lives_but_a_clock_set_back_takes_none()
    {
        var data = game.WaitForPlayer();
        data.Life = 1;
        // 61 minutes hold two full half hours, so one life becomes three.
        game.Pause(TimeSpan.FromMinutes(61));
        Assert.Equal(3, data.Life);

        data.UnlimitedLife = 0;
        game.MoveClock(TimeSpan.FromHours(-5));
        game.Pause();
        Assert.Equal((3, 0), (data.Life, data.UnlimitedLife));

        // The wait for the next life begins again at the moment set back to, not five hours on.
        game.Pause(TimeSpan.FromMinutes(31));
        Assert.Equal(4, data.Life);
        data.Add(CollectibleType.Unlimited_Life, 600);
        game.MoveClock(TimeSpan.FromHours(-1));
        // Setting the clock back an hour must not lengthen the 600 seconds to 4200.
        Assert.Equal(600, data.UnlimitedLife);
    }

    /// <summary>
    /// The clock counts down from 1800 and starts again at the end. From 700, 100 seconds leave
    /// 600; for 1000 the result is 1800 - 1000 = 800, and 4000 is two rounds plus 400, so 1400. A
    /// negative absence resets it to 1800.
    /// </summary>
    [Theory]
    [InlineData(100, 600)]
    [InlineData(1000, 800)]
    [InlineData(4000, 1400)]
    [InlineData(-50, 1800)]
    public void The_lives_clock_runs_on_while_the_game_is_closed(int secondsAway, float expected)
    {
        game.WaitForPlayer();
        GeneralController.Instance.LifeClock.TimeCount = 700;
        game.Restart(TimeSpan.FromSeconds(secondsAway));
        game.WaitForPlayer();
        Assert.Equal(expected, GeneralController.Instance.LifeClock.TimeCount, tolerance: 0.1f);
    }

    [Fact]
    public void The_clock_file_is_the_published_binary_record()
    {
        game.WaitForPlayer();
        GeneralController.Instance.LifeClock.TimeCount = 123.5f;
        // Pausing is what writes the clock file, so it can be read while the game still runs.
        game.App.SetPaused(true);
        var record = NrbfDecoder.DecodeClassRecord(new MemoryStream(File.ReadAllBytes(PathOf("bs-t.gd"))));
        // The type name, the member names and their order are all stored in the binary record, so
        // renaming the nested class or a field would change the file.
        Assert.Equal("DataController+GameTimeData", record.TypeName.FullName);
        Assert.Equal(["ClockTime", "SaveTime", "VideoAdsWaitTimeLife", "VideoAdsWaitTimeBoost"], record.MemberNames);
        Assert.Equal((123.5f, "03/10/2027 10:00:00"), (record.GetSingle("ClockTime"), record.GetString("SaveTime")));
    }

    [Fact]
    public void Closing_before_the_player_is_loaded_overwrites_nothing()
    {
        game.WaitForPlayer().Gem = 9;
        DataController.Instance.Save();
        game.Restart();
        // The restarted run has not loaded its player yet. Neither this Save nor the one on
        // closing may put an empty player over the stored 9 gems.
        DataController.Instance.Save();
        game.Restart();
        Assert.Equal(9, game.WaitForPlayer().Gem);
    }

    [Fact]
    public void Unlimited_life_runs_down_and_a_grant_extends_what_is_left()
    {
        var data = game.WaitForPlayer();
        data.Add(CollectibleType.Unlimited_Life, 600);
        game.MoveClock(TimeSpan.FromSeconds(100));
        data.Add(CollectibleType.Unlimited_Life, 60);
        // 600 - 100 + 60 = 560, and the range leaves room for the moment that passes while the
        // test runs. An hour later it stops at 0 instead of going negative.
        Assert.InRange(data.UnlimitedLife, 559, 560);
        game.MoveClock(TimeSpan.FromHours(1));
        Assert.Equal(0, data.UnlimitedLife);
    }

    [Fact]
    public void Days_are_counted_once_and_the_third_is_reported_with_the_level()
    {
        game.StartAtLevel(8);
        // The first restart lands on the third day and the second stays within it, so day three
        // must be reported once. Two days were played, but three have passed counting the first.
        foreach (double days in new[] { 2, 0.1 })
        {
            game.Restart(TimeSpan.FromDays(days));
            game.WaitForPlayer();
            game.Step();
        }
        Assert.Equal((2, 3), (PlayerPrefsController.DaysPlayed, PlayerPrefsController.CountDay));
        string sent = Assert.Single(File.ReadAllLines(PathOf("attribution.jsonl")), line => line.Contains("day003"));
        Assert.Contains("\"level\":\"8\"", sent);
    }

    /// <summary>
    /// XOR with the same key undoes itself, so this one helper both makes a save and reads one
    /// back.
    /// </summary>
    private static string Scrambled(string text) => Utils.XOROperator(text, GameSettings.Current.Saves.PlayerKey);

    private string PathOf(string name) => Path.Combine(game.DataFolder, name);
}
