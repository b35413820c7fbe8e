/*
 * Drives the whole game through a Driver and checks what reaches the in-process backend or appears
 * on the screen. A test typically starts the game, acts through its controllers or lets time pass,
 * then reads the backend's events or the requests seen by its Intercept hook. What must be in
 * place early, such as a hook or a tapped notification, goes into DriverOptions.Prepare.
 */
using KVX;
using Poplark.Frame;
using Poplark.Platform;
using Poplark.StandIns;
using Poplark.Tools;

namespace Poplark.Tests.Backend;

/// <summary>The whole game against the in-process backend.</summary>
public sealed class BackendFrontTests
{
    /// <summary>
    /// Looked up at each use, so it follows the app that is current, also after a restart.
    /// </summary>
    private static LocalBackend Backend => App.Service<RoutedNetwork>().Local;

    [Fact]
    public void ReportsCarryLevelAndSegmentAndAFunnelStepGoesOncePerInstall()
    {
        using var game = Start();
        DataController.Instance.Player.CurrentLevel = 12;
        Prefs.SetFloat("total_spended", 1);
        APIController.Instance.TrackLevelStart(12);
        game.Wait(3);
        APIController.Instance.TrackLevelWin(12);
        APIController.Instance.TrackResource(FlowType.spend, "Gem", "shop", 5, "item");
        game.Pause();

        var events = Backend.TakeEvents();
        // Values drops the first two parameters of an event. The 12 is the level, and the 3
        // matches the seconds waited between start and win.
        Assert.Equal(["12", "win", "3", "", "", "2"], Values(events.FindLast(item => item.eventName == "level_log")!));
        Assert.Equal(["12", "2", "Gem", "", "shop", "5", "item", "", "2"], Values(events.FindLast(item => item.eventName == "resource_log")!));
        Assert.Contains(events, item => item.ValueOf("counterType") == "scene_active" && item.ValueOf("_Preload") == "1");
        var firstStep = events.Find(item => item.ValueOf("funnelName") == "FTUE_4")!.ValueOf("actionName");

        game.Restart();
        game.Wait(5);
        // TakeEvents hands over only what came since its last call, so a match here could only
        // come from the second run.
        Assert.DoesNotContain(Backend.TakeEvents(), item => item.ValueOf("actionName") == firstStep);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLeaderboardBecomesTheRacesOpponents(bool tester)
    {
        using var game = Start(new DriverOptions { Tester = tester });
        var data = DataController.Instance;
        var shipped = data.EndlessDataConfig.BotDatas;
        (data.Player.CurrentLevel, data.Player.EndlessData.EndlessHighScore) = (data.EndlessDataConfig.UnlockLevel, 777);
        // Emptied so that the final comparison succeeds only if the reply fills the list again.
        data.EndlessDataConfig.BotDatas = [];
        var asked = new List<string>();
        Backend.Intercept = request =>
        {
            asked.Add(request.Address.PathAndQuery);
            // Null leaves the answer to the backend itself.
            return null;
        };
        APIController.Instance.GetListEventRanking();
        game.Step(3);

        var ids = GameSettings.Current.Endless;
        Assert.Contains($"/api/sdk/ranking/leaderboard/{(tester ? ids.TestEventId : ids.EventId)}?rankingType=2&score=777", asked);
        Assert.Equal(29, shipped.Count);
        Assert.Equal(Json.Write(shipped), Json.Write(data.EndlessDataConfig.BotDatas));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMapShowsTheHouseAdIconOnlyWithACampaignAndNothingLeavesTheMachine(bool tester)
    {
        using var game = new Driver(new DriverOptions { Tester = tester }).StartAtLevel(5);
        Assert.False(game.Sees("HouseAd"));

        game.Wait(10);
        // The campaign is there for a tester only, and the icon takes time to come: hidden at the
        // start, seen after ten seconds.
        Assert.Equal(tester, game.Sees("HouseAd"));
        Assert.False(App.Service<RoutedNetwork>().HasUsedSockets);
        if (!tester) return;
        game.Tap("HouseAd");
        Assert.Equal(["https://example.com/poplark"], game.Opened);
    }

    /// <summary>
    /// A square screen counts as landscape: 1000 by 1000 asks for the same types as 1280 by 720.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, "1 4 6")]
    [InlineData(1280, 720, "1 5 7")]
    [InlineData(1000, 1000, "1 5 7")]
    public void TheScreensShapeChoosesTheFullScreenCreatives(int width, int height, string types)
    {
        var asked = new List<string>();
        using var game = new Driver(new DriverOptions
        {
            Tester = true,
            ScreenWidth = width,
            ScreenHeight = height,
            Prepare = _ => Backend.Intercept = request =>
            {
                if (request.Path == "/api/ads/load") asked.Add(request.Text("type"));
                return null;
            },
        }).StartAtLevel(5);

        // Distinct and sorted, so that neither repeated loads nor their order matter.
        Assert.Equal(types, string.Join(' ', asked.Distinct().Order()));
        var controller = AdInhouseController.instance!;
        Assert.True(controller.IsInterstitialAdsReady() && controller.IsVideoRewardAdsReady());
    }

    /// <summary>
    /// A bare number is the index itself, so 4 stays 4. The number in a picture's name counts from
    /// one, so avatar_12x3 gives 11. A text without a number gives 0, and so does a number too
    /// large for an int.
    /// </summary>
    [Theory]
    [InlineData("4", 4)]
    [InlineData("avatar_12x3", 11)]
    [InlineData("none", 0)]
    [InlineData("10203040506070809", 0)]
    public void ARowsAvatarIsAnIndexOrAPicturesName(string avatar, int index) =>
        Assert.Equal(index, new EndlessBotData(new KVXEventProgress.UserData("id", "Ann", avatar, 1, false)).Avatar);

    [Fact]
    public void ATappedNotificationIsReportedInUtc()
    {
        // Seven hours ahead of UTC, 07:00 local time is midnight UTC of the same day, which is why
        // due.Date holds the expected ticks.
        var due = new DateTime(2026, 1, 2, 7, 0, 0);
        using var game = Start(new DriverOptions
        {
            UtcOffset = TimeSpan.FromHours(7),
            Prepare = _ => ((LocalNotifications)App.Service<INotifications>()).LastTapped = new(3, "daily", "Title", "Body", due),
        });

        var click = Backend.TakeEvents().Single(item => item.eventName == "notification_local_click");
        Assert.Equal(["daily", "3", "", "Title", $"{due.Date.Ticks}"], Values(click).SkipLast(1));
    }

    [Fact]
    public void OnlyNotificationsThatFallDueWhileTheGameRunsAreShown()
    {
        using var game = Start();
        // Due in ten minutes with the game away for an hour: about fifty minutes late on return,
        // beyond the five minutes of grace, so it expires unseen.
        App.Service<INotifications>().Schedule(new(901, "c", "Missed", "", Clock.Now.AddMinutes(10)));
        // Falls due about four seconds after the return, within the six seconds waited below.
        App.Service<INotifications>().Schedule(new(902, "c", "Shown", "", Clock.Now.AddHours(1).AddSeconds(4)));
        game.Restart(away: TimeSpan.FromHours(1));
        game.Wait(6);

        var notifications = (LocalNotifications)App.Service<INotifications>();
        Assert.Equal(["Shown"], notifications.Showing.Select(shown => shown.Title));
        Assert.DoesNotContain(notifications.Scheduled, scheduled => scheduled.Id > 900);
    }

    /// <summary>
    /// Plays five seconds first, so that what start-up reports, such as the tapped notification,
    /// has reached the backend when the test looks.
    /// </summary>
    private static Driver Start(DriverOptions? options = null)
    {
        var game = new Driver(options);
        game.Wait(5);
        return game;
    }

    private static IEnumerable<string> Values(EventItem item) => item.parameters.Skip(2).Select(parameter => parameter.value);
}
