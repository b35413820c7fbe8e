/*
 * Checks how the client's level, task and play-time clocks count over pauses, restarts and ads,
 * and what they save and report. Each test moves the rig's fake time with Play, or with Away for
 * time in the background, so the expected seconds are exact sums of the calls.
 */
using System.Text.Json;
using KVX;

namespace Poplark.Tests.Backend;

public sealed class ClockTests : IDisposable
{
    private readonly ClientRig rig = new ClientRig().Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void PausedTimeDoesNotCountAndANewLevelDiscardsTheLast()
    {
        KVXLevelDuration.StartLevel("1");
        KVXLevelDuration.StartLevel("2");
        rig.Play(30);
        Away(60);
        rig.Play(20);

        // Starting level 2 dropped level 1, hence 0. Level 2 has 30 + 20 seconds; the 60 spent
        // paused are left out.
        Assert.Equal((0, 50), (KVXLevelDuration.EndLevel("1"), KVXLevelDuration.EndLevel("2")));
    }

    [Fact]
    public void SavedClocksGoOnAfterARestart()
    {
        // The quote in the name shows that keys are escaped when saved and found again when
        // loaded.
        KVXTaskQuestDuration.StartTask("t\"1");
        rig.Play(40);
        rig.Restart();
        Assert.Equal("""{"t\"1":40.0}""", Prefs.GetString("kvx_task_duration"));

        rig.Play(2);
        Assert.Equal((42, 42), (KVXTaskQuestDuration.GetTaskDuration("t\"1"), rig.Client.GetTotalTimePlay()));
    }

    [Fact]
    public void APauseSavesTheLevelClocksFirstAndTheTotalPlayLast()
    {
        rig.App.SetPaused(true);

        // The clocks' first saves on an install set the order of their keys in the preferences file.
        using var prefs = JsonDocument.Parse(File.ReadAllText(rig.App.Storage.PathOf("prefs.json")));
        string[] saved = ["kvx_level_duration", "kvx_level_mini_game_duration", "kvx_task_duration", "DurationWatcher", "KVXTotalTimePlay"];
        // Intersect keeps the order of the file's keys, so this compares the order of saving too.
        Assert.Equal(saved, prefs.RootElement.GetProperty("strings").EnumerateObject().Select(key => key.Name).Intersect(saved));
    }

    [Theory]
    [InlineData(true, 40)]
    [InlineData(false, 10)]
    public void TimeAwayCountsOnlyBehindAnAd(bool ad, int total)
    {
        rig.Play(5);
        if (ad) rig.Client.OnApplicationPause();
        Away(30);
        if (ad) rig.Client.OnApplicationResume();
        rig.Play(5);
        // Behind an ad the total is 5 + 30 + 5 = 40; otherwise the 30 seconds away are left out.
        Assert.Equal(total, rig.Client.GetTotalTimePlay());

        Away(1);
        const string Report = "GET /api/analytic/log/sessiontime?duration=";
        // Each pause reports only the time since the last report: 5 first, then 35 with the ad or
        // 5 without.
        Assert.Equal(
            [$"{Report}5&isFirstSessionTime=True", $"{Report}{total - 5}&isFirstSessionTime=False"],
            rig.Sent("/api/analytic/log/sessiontime").Select(arrival => arrival.Line));
    }

    [Fact]
    public void ThePlayTimeReportFollowsGameTime()
    {
        KVX.Utilities.Constants.DelaySendTimePlay = 6;
        rig.Play(13);
        Clock.TimeScale = 0;
        rig.Play(13);
        Away(1);

        // Thirteen seconds of game time pass the six-second mark twice. The next thirteen add
        // nothing, because the time scale is zero.
        Assert.Equal(["6", "6"], rig.Server.Backend.TakeEvents().Select(item => item.ValueOf("duration")));
    }

    private void Away(float seconds)
    {
        rig.App.SetPaused(true);
        rig.Play(seconds);
        rig.App.SetPaused(false);
    }
}
