/*
 * Follows the game from launch to the map and checks what start-up reads on the way: remote
 * config, player segments, funnel steps and level tables. Remote values arrive either from
 * SlowRemoteConfig, whose fetch the test ends by hand, or from a stored file that WithRemote
 * writes before the game runs. The tests then ask the controllers' static instances, which belong
 * to the game started last.
 */
using Poplark.Frame;
using Poplark.Platform;
using Poplark.Tools;

namespace Poplark.Tests.Frame;

public sealed class StartUpTests
{
    [Fact]
    public void A_fresh_start_goes_through_the_overlay_to_the_tutorial_map()
    {
        using var game = new Driver();
        var shown = new List<float>();
        // The condition also records, noting the bar's fraction each time it is polled. Requiring
        // at least one reading keeps the wait from ending before the overlay has appeared.
        game.WaitUntil(() =>
        {
            if (SceneSet.Current.Find<LoadingProgressBar>() is { } bar)
                shown.Add(bar.Fraction);
            return shown.Count > 0 && !SceneController.Instance.isLoading;
        });
        // Sorting changes nothing only if the bar never moved backwards.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal((0, 1), (shown[0], shown[^1]));
        Assert.Equal(["Persistent", "MapLevelTutorial"], SceneSet.Current.Open.Select(scene => scene.Name));
        Assert.True(DataController.Instance.IsLoaded);
    }

    [Fact]
    public void A_change_ignores_further_requests_and_is_announced_once_even_from_a_frozen_game()
    {
        using var game = new Driver().StartAtLevel(4);
        game.App.Scenes.Register("Elsewhere", () => new Node());
        var events = new List<string>();
        // Skips the persistent scene, which stays open first in the list.
        string OpenScenes() => string.Join(' ', SceneSet.Current.Open.Skip(1).Select(scene => scene.Name));
        DataController.Instance.Node.On(QovMessageType.OnLoadingCompleted, () => events.Add($"announced: {OpenScenes()}"));

        // With game time frozen, the change can finish only if it does not rely on scaled time.
        Clock.TimeScale = 0;
        SceneController.Instance.LoadScene("Elsewhere", callback: () => events.Add($"callback: {OpenScenes()}"));
        SceneController.Instance.LoadScene(SceneNames.Map);
        game.Wait(8);
        // The callback comes while the loading overlay is still open beside the new scene, the
        // announcement once the overlay has gone. The map, asked for during the change, never
        // opens.
        Assert.Equal(["callback: Loading Elsewhere", "announced: Elsewhere"], events);
    }

    /// <summary>
    /// A fetch that ends after 1 second lets start-up go on at 1; one that would take 6 is cut off
    /// at 4. When the dependencies are unavailable the full 4 seconds pass, even though the fetch
    /// ended at 1.
    /// </summary>
    [Theory]
    [InlineData(DependencyStatus.Available, 1, 1)]
    [InlineData(DependencyStatus.Available, 6, 4)]
    [InlineData(DependencyStatus.UnavailableOther, 1, 4)]
    public void Start_up_waits_for_the_fetch_but_no_longer_than_four_seconds(DependencyStatus status, float fetchEnds, float expected)
    {
        var remote = new SlowRemoteConfig(status);
        using var game = new Driver(new DriverOptions { Prepare = app => app.Provide<IRemoteConfig>(remote) });
        var raised = new List<float>();
        FirebaseServiceController.Instance.onFirebaseInited.Add(() => raised.Add(Clock.RealTime));
        game.Wait(fetchEnds);
        // The fetch ends by failing, which must release start-up just as a success would.
        remote.Fetch.SetException(new IOException("No route."));
        game.Wait(4);
        Assert.Equal(expected, Assert.Single(raised), tolerance: 0.1f);
    }

    /// <summary>
    /// Three kinds of bad value: an object without the expected fields, a text that does not parse,
    /// and known field names holding empty, null or wrongly typed content.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("\"this is not JSON\"")]
    [InlineData("""{"levelsThreshold":[],"TimeEvent":2,"Rewards":null,"openAdConfig":{}}""")]
    public void An_unusable_remote_value_gives_way_to_the_shipped_one(string value)
    {
        using var game = WithRemote($$"""
            {"player_classify_data":{{value}},"endless_data":{{value}},"open_ad_config":{{value}},"total_balls":{{value}}}
            """);
        Assert.NotEmpty(PlayerClassifyController.Instance.GetAdsSettings().adsSettings);
        Assert.Equal(29, DataController.Instance.EndlessDataConfig.BotDatas.Count);
        Assert.False(FirebaseServiceController.Instance.GetOpenAdsCase(AdCase.GameOpened)!.enabled);
        // The ball budgets have no shipped value to fall back on, so the answer is null.
        Assert.Null(FirebaseServiceController.Instance.GetLevelTotalBalls());
    }

    [Fact]
    public void Remote_values_set_the_ball_budgets_and_the_segments()
    {
        // Starts from the shipped data and changes only the threshold, so the value stays complete
        // enough to be accepted.
        var segments = Json.Read<PlayerClassifyData>(new DriverOptions().Content.ReadText("Data/player_classify_data.json")!);
        segments.levelsThreshold = [4];
        using var game = WithRemote($$"""{"total_balls":"[30,25,40]","player_classify_data":{{Json.Write(segments)}}}""");
        Assert.Equal([30, 25, 40], FirebaseServiceController.Instance.GetLevelTotalBalls()!);

        int SegmentAt(int level)
        {
            DataController.Instance.Player.CurrentLevel = level;
            return PlayerClassifyController.Instance.GetPlayerClassifyLevel();
        }
        // The threshold itself belongs to the upper segment: with a threshold of 4, level 3 gives
        // 0 and level 4 gives 1. Spending outranks the level, so level 3 then moves to 2.
        Assert.Equal((0, 1), (SegmentAt(3), SegmentAt(4)));
        Prefs.SetFloat("total_spended", 0.1f);
        Assert.Equal(2, SegmentAt(3));
    }

    [Fact]
    public void Funnel_steps_and_tutorial_events_go_out_once_per_install()
    {
        using var game = new Driver();
        // Restart keeps the data folder, so the second pass is the same install. The first shot's
        // step is found before it is saved and gives null afterwards, and two logged tutorial
        // starts leave one line.
        for (int run = 0; run < 2; run++)
        {
            var funnel = game.WaitForPlayer().FunnelTrackingDataSO;
            Assert.Equal(run == 0 ? "first_shot" : null, funnel.ReturnDataWithDescription("Khi user bắn bóng đầu tiên")?.actionName);
            Assert.Null(funnel.ReturnDataWithDescription("No such step"));
            funnel.SaveFunnelLog();
            FirebaseServiceController.Instance.LogTutorialBegin();
            game.Restart();
        }
        Assert.Single(File.ReadAllLines(Path.Combine(game.DataFolder, "analytics.jsonl")), line => line.Contains("tutorial_begin"));
    }

    [Fact]
    public void Late_levels_replay_the_same_files_for_everyone_and_lookups_stop_at_the_tables_end()
    {
        using var other = new Driver(new DriverOptions { Seed = 2 });
        int[] Files() => [.. Enumerable.Range(1, 1000).Select(LevelDataController.Instance.FileNumberOf)];
        // Must be read before the second game starts, because from then on the static instance is
        // that game's.
        int[] theirs = Files();
        using var game = new Driver();
        Assert.Equal(theirs, Files());
        // Levels 1 to 270 use the file of their own number; later ones draw from files 150 to 250,
        // the same for both seeds.
        Assert.Equal(Enumerable.Range(1, 270), theirs[..270]);
        Assert.Equal((150, 250), (theirs[270..].Min(), theirs[270..].Max()));

        var levels = LevelDataController.Instance;
        // Level 1200 lies past the table and gets the very object of level 1000. Endless mode has
        // its own table, where 99 ends at file 1015.
        Assert.Same(levels.GetLevelData(1000), levels.GetLevelData(1200));
        levels.IsInEndlessMode = true;
        Assert.EndsWith("Level1015.xml", levels.GetLevelData(99).Source);
    }

    /// <summary>
    /// Writes the values before the game runs and returns only when the player is loaded, so that
    /// start-up has already read them. The caller disposes of the driver.
    /// </summary>
    private static Driver WithRemote(string json)
    {
        var game = new Driver(new DriverOptions { Prepare = app => app.Storage.WriteText("remote-config.json", json) });
        game.WaitForPlayer();
        return game;
    }

    private sealed class SlowRemoteConfig(DependencyStatus status) : IRemoteConfig
    {
        /// <summary>
        /// Stays pending until the test completes it, which puts the end of the fetch at a moment
        /// of the test's choosing.
        /// </summary>
        public TaskCompletionSource Fetch { get; } = new();

        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(status);

        public Task FetchAsync(TimeSpan cacheAge) => Fetch.Task;

        public Task ActivateAsync() => Task.CompletedTask;

        public string GetString(string key) => "";
    }
}
