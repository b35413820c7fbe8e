/*
 * Checks how the outcome of a ranking request gets back to its caller, either as parsed data or as
 * a pair of status and text. xUnit builds a new instance for each test, so each begins with a
 * started rig and an empty error list. Most tests set an answer or break the connection, call Ask,
 * play some time and compare the collected errors.
 */
using KVX;
using Poplark.StandIns;
using static Poplark.Tests.Backend.ClientRig;

namespace Poplark.Tests.Backend;

public sealed class RequestTests : IDisposable
{
    private const string Events = "/api/sdk/ranking/events";
    /// <summary>
    /// Measured in real time, unlike the seconds given to Play.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ClientRig rig = new ClientRig().Start();
    private readonly List<(long Status, string Text)> errors = [];

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A 401 is reported by its status name, not the body's message, and costs a second login. A
    /// 404 passes on the body's message, and a 503 with an unreadable body falls back to the status
    /// line. A 200 whose range "4" lacks a second half is reported as 500.
    /// </summary>
    [Theory]
    [InlineData(401, """{"Message":"no"}""", 401, "Unauthorized", 2)]
    [InlineData(404, """{"Message":"gone"}""", 404, "gone", 1)]
    [InlineData(503, "<html>", 503, "HTTP/1.1 503 Reason", 1)]
    [InlineData(200, """{"rewards":[{"topRange":"4"}]}""", 500, "The rank range \"4\" has no end.", 1)]
    public void EachFailureHasItsStatusAndText(int status, string body, long reported, string text, int logins)
    {
        rig.Answer(Events, () => new HttpResponseMessage((System.Net.HttpStatusCode)status) { Content = new StringContent(body) });
        Ask();
        rig.Play(1);

        Assert.Equal([(reported, text)], errors);
        Assert.Equal(logins, rig.Sent(Login).Count);
        Assert.True(rig.Client.IsLoggedIn);
    }

    [Fact]
    public void MaintenanceCostsTheTokenAndStartsNoLogin()
    {
        var notices = new List<string>();
        KVXBehaviour.OnMaintain += notices.Add;
        rig.Answer(Events, () => Replies.Error(600, "Back at six"));
        Ask();
        rig.Play(15);
        // No time is played after this call or the next, so both errors must come at once. The
        // first finds the token gone and gives 403; the second gives 504, so the network is
        // checked before the login.
        Ask();
        rig.Network.Offline = true;
        Ask();

        Assert.Equal(["Back at six"], notices);
        Assert.Equal([(600, "Back at six"), (403, "KVX is not Init"), (504, "Network is not available")], errors);
        Assert.Single(rig.Sent(Login));
    }

    [Fact]
    public void AHangingServerTimesOutWhileFramesGoOn()
    {
        rig.Server.Hangs = true;
        Ask();
        // The clock may move only once the server holds the request; the time-out then falls at
        // 1.9 + 0.1 = 2 seconds.
        rig.AwaitHanging(1);
        rig.Play(1.9f);
        Assert.Empty(errors);

        rig.Play(0.1f);
        rig.Server.Hangs = false;
        rig.Play(0.1f);
        Assert.Equal([(502, "Connection Error")], errors);
    }

    [Fact]
    public void ADeadServerIsAConnectionError()
    {
        rig.Server.Dispose();
        Ask();
        rig.Play(0.1f);
        Assert.Equal([(502, "Connection Error")], errors);
    }

    [Fact]
    public async Task ClosingGivesUpOnAHangingServer()
    {
        // The app's clock stands still, so no time-out can end this request: only the limit on the wait does.
        // It hangs at the server before closing starts, so however slow the machine, closing has it to wait on.
        rig.Server.Hangs = true;
        Ask();
        rig.AwaitHanging(1);

        // Quit blocks its thread, so it runs on another one; if it never returned, the test would
        // fail after the limit instead of hanging.
        await Task.Run(rig.App.Quit).WaitAsync(Patience);
        Assert.True(rig.App.HasQuit);
    }

    [Fact]
    public void RankingRepliesAreReadAndValuesAreEncoded()
    {
        rig.Answer(Events, () => Replies.Text("""{"id":"e","rewards":[{"topRange":"1|3","reward":"r"},{"topRange":"4|x"}]}"""));
        rig.Answer("/api/sdk/ranking/leaderboard", () => Replies.Text("""["u7|Ann|3|120","me|||x|1"]"""));
        // Only one of the two bot requests gets this unreadable reply. It is reported with its own
        // status 200, and the other request yields the 29 bots.
        rig.Answer("/api/expranking/bots", () => Replies.Text("no"), times: 1);
        EventData? data = null;
        KVXEventProgress.UserData[] rows = [];
        var bots = 0;

        KVXEventProgress.GetEventData("a b&c", received => data = received);
        KVXEventProgress.UpdateScoreAndGetLeaderBoard("x/../y?", 5, received => rows = received);
        for (var i = 0; i < 2; i++) KVXEXPRanking.GetBot("t", 1, list => bots = list.Count, (status, text) => errors.Add((status, text)));
        rig.Play(0.1f);

        Assert.Single(rig.Sent(Events + "?rankingType=2&triggerPoint=a%20b%26c"));
        Assert.Single(rig.Sent("/api/sdk/ranking/leaderboard/x%2F..%2Fy%3F?rankingType=2&score=5"));
        Assert.Equal("e", data!.id);
        // The end "x" is not a number and becomes 0, and the missing reward becomes an empty text.
        Assert.Equal([new(1, 3, "r"), new(4, 0, "")], data.rewards);
        // In "me|||x|1" the empty fields stay empty, the score "x" becomes 0, and the fifth field
        // marks the row; the four-field row is left unmarked.
        Assert.Equal([new("u7", "Ann", "3", 120, false), new("me", "", "", 0, true)], rows);
        Assert.Equal((29, 200), (bots, errors.Single().Status));
    }

    [Fact]
    public void ScorePostsAreThrottled()
    {
        // The scores fall at 5, 21 and 26 seconds, and only the one at 21 is sent: the first comes
        // within 20 seconds of the start, the third 5 seconds after the second.
        foreach (var (wait, score) in new[] { (5, 1), (16, 2), (5, 3) })
        {
            rig.Play(wait);
            KVXEventProgress.UpdateScore("e", score);
        }
        rig.Play(20);
        // Score 4 follows at 46 seconds, 25 after the last score sent, yet it is held back too,
        // with this post to the end path going out just before it.
        KVXEXPRanking.EndEvent("t", 1, 2, 3);
        KVXEventProgress.UpdateScore("e", 4);
        rig.Settle();

        Assert.Equal("""{"eventId":"e","score":2}""", rig.Sent("/api/sdk/ranking/updatescore?rankingType=2").Single().Text);
        Assert.Equal("""{"triggerPoint":"t","level":1,"totalTimePlay":2,"finalPoint":3}""", rig.Sent("/api/expranking/end").Single().Text);
    }

    private void Ask() => KVXEventProgress.GetEventData("level5", null, (status, text) => errors.Add((status, text)));
}
