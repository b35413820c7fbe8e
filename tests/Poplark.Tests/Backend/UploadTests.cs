/*
 * Checks that logged events reach the backend in batches, and arrive once despite refusals,
 * pauses, time-outs and lost tokens. Events wait in a queue: ordinary ones leave ten at a time,
 * urgent ones leave without a full batch, and a pause sends the rest. Most tests log numbered
 * events with LogNumbered, move the rig on, and compare the accepted numbers with the expected
 * range. The rig is not started in advance, so a test can log events or set answers before the
 * login.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using KVX;
using Poplark.StandIns;
using static Poplark.Tests.Backend.ClientRig;

namespace Poplark.Tests.Backend;

public sealed class UploadTests : IDisposable
{
    /// <summary>
    /// Events of this name go out in posts of their own and do not wait for ten to gather.
    /// </summary>
    private const string Urgent = "funnel_log";

    private readonly ClientRig rig = new();

    public void Dispose()
    {
        // One test changes the culture of its thread, which could otherwise carry over into a
        // later test.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        rig.Dispose();
    }

    /// <summary>
    /// Read byte by byte: 91 is a list of one event, 92 an event of two fields, A161 the text "a",
    /// 91 a list of one parameter, 92 its two fields, and A162 and A163 the texts "b" and "c".
    /// </summary>
    [Fact]
    public void ABatchIsNestedArraysOfText() =>
        Assert.Equal("9192A1619192A162A163", Convert.ToHexString(WireFormat.Pack<List<EventItem>>([new("a", [new("b", "c")])])));

    [Fact]
    public void FullBatchesLeaveAtLoginAndTheRestAtThePause()
    {
        // Logged before the login, 23 events make two full batches once it succeeds and leave
        // three waiting.
        LogNumbered(0, 23);
        rig.Start();
        Assert.Equal([10, 10], rig.BatchSizes());

        rig.Network.Offline = true;
        // Being offline keeps the urgent pair in the queue, so the pause has both kinds to send:
        // the pair first, then the three older events. Numbers 23 and 24 thus leave before 20 to
        // 22, so the last assertion is about which events arrived, not their order.
        LogNumbered(23, 2, Urgent);
        rig.Network.Offline = false;
        rig.App.SetPaused(true);
        rig.Settle();

        Assert.Equal([10, 10, 2, 3], rig.BatchSizes());
        Assert.Equal(Enumerable.Range(0, 25), rig.Accepted());
    }

    [Theory]
    [InlineData(401, true)]
    [InlineData(500, true)]
    [InlineData(600, true)]
    [InlineData(401, false)]
    [InlineData(500, false)]
    public void RefusedEventsArriveLaterExactlyOnce(int status, bool threads)
    {
        rig.Start().Client.HasBackgroundThreads = threads;
        // Two refusals are enough for both posts of the first round, the batch of ten and the
        // urgent one.
        rig.Answer(Batch, () => Replies.Error(status, "no"), times: 2);
        LogNumbered(0, 10);
        LogNumbered(10, 1, Urgent);
        rig.Play(1);
        LogNumbered(11, 10);
        LogNumbered(21, 1, Urgent);
        rig.Play(1);

        Assert.Equal(Enumerable.Range(0, 22), rig.Accepted());
        Assert.Equal(0, rig.Client.QueuedEventCount);
    }

    [Fact]
    public void AnEventRefusedTwiceWithALoginBetweenIsDroppedAndLogged()
    {
        // With no limit on the refusals, no event is ever accepted, and the queue can empty only
        // by dropping.
        rig.Start().Answer(Batch, () => Replies.Error(401, "no"));
        for (var n = 0; n < 21; n++)
        {
            // Numbers 6, 13 and 20 are urgent, so both kinds of post meet the refusals, with 2.5
            // seconds between events for new logins.
            LogNumbered(n, 1, n % 7 == 6 ? Urgent : "batched");
            rig.Play(2.5f);
        }
        rig.App.SetPaused(true);
        rig.Settle();
        rig.App.SetPaused(false);
        rig.Play(6);

        // Each copy after the first follows a login that came after the copy before it.
        var copies = new Dictionary<int, List<int>>();
        var arrivals = rig.Server.Arrivals.ToList();
        for (var at = 0; at < arrivals.Count; at++)
        {
            if (!arrivals[at].Line.Contains(Batch)) continue;
            foreach (var item in WireFormat.Unpack<List<EventItem>>(arrivals[at].Body)!)
            {
                var number = int.Parse(item.ValueOf("n")!);
                if (!copies.TryGetValue(number, out var sent)) copies[number] = sent = [];
                // Keeps the position among all arrivals, not just among batches, so that the
                // requests between two copies can be searched for a login.
                sent.Add(at);
            }
        }
        Assert.Equal(Enumerable.Range(0, 21), copies.Keys.Order());
        Assert.All(copies.Values, sent => Assert.Equal(2, sent.Count));
        Assert.All(copies.Values, sent => Assert.Contains(arrivals[sent[0]..sent[1]], arrival => arrival.Line.Contains(Login)));
        Assert.Equal(0, rig.Client.QueuedEventCount);
        Assert.Contains(rig.Lines, line => line.Contains("dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void ARefusedPauseFlushLeavesWithTheNextPause()
    {
        // The two refusals use up the first pause, which makes one post of two urgent events and
        // one of three others.
        rig.Start().Answer(Batch, () => Replies.Error(503, "busy"), times: 2);
        rig.Network.Offline = true;
        LogNumbered(0, 3);
        LogNumbered(3, 2, Urgent);
        rig.Network.Offline = false;
        rig.App.SetPaused(true);
        rig.Settle();
        // Refused events go back into the queue, so all five must be counted here before the
        // second pause sends them in the same two groups.
        Assert.Equal(5, rig.Client.QueuedEventCount);

        rig.App.SetPaused(false);
        rig.Play(1);
        rig.App.SetPaused(true);
        rig.Settle();
        Assert.Equal(Enumerable.Range(0, 5), rig.Accepted());
        Assert.Equal([2, 3, 2, 3], rig.BatchSizes());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void WhateverIsRefusedEveryEventArrivesExactlyOnceUnlessItsTokenWasRefusedTwice(int seed)
    {
        var dice = new Random(seed);
        int[] refusals = [401, 500, 503, 600];
        var refusing = true;
        var tokenRefusals = new Dictionary<int, int>();
        rig.Start().Server.Backend.Intercept = request =>
        {
            // While refusing, about one batch in three still gets through; null leaves the request
            // to the backend's normal answer.
            if (!refusing || request.Path != Batch || dice.Next(3) == 0) return null;
            var status = refusals[dice.Next(refusals.Length)];
            if (status == 401)
            {
                // Only a 401 counts towards dropping an event, so the test keeps its own tally for
                // each number to work out which ones may be missing.
                foreach (var item in request.PackedBody<List<EventItem>>())
                    CollectionsMarshal.GetValueRefOrAddDefault(tokenRefusals, int.Parse(item.ValueOf("n")!), out _)++;
            }
            return Replies.Error(status, "no");
        };

        var logged = 0;
        for (var round = 0; round < 30; round++)
        {
            rig.Network.Offline = dice.Next(5) == 0;
            var count = dice.Next(1, 15);
            LogNumbered(logged, count, dice.Next(4) == 0 ? Urgent : "batched");
            logged += count;
            if (dice.Next(4) == 0) rig.App.SetPaused(true);
            rig.Play(0.2f);
            rig.App.SetPaused(false);
        }

        // From here on nothing is refused, so six seconds and a last pause must empty the queue.
        refusing = false;
        rig.Network.Offline = false;
        rig.Play(6);
        rig.App.SetPaused(true);
        rig.Settle();
        // A number absent from the tally counts as 0 and must arrive; one refused twice or more
        // with a 401 must not.
        Assert.Equal(Enumerable.Range(0, logged).Where(n => tokenRefusals.GetValueOrDefault(n) < 2), rig.Accepted());
        Assert.Equal(0, rig.Client.QueuedEventCount);
    }

    [Fact]
    public void ARevokedTokenLeadsToOneLoginHoweverOftenTheClientWasInitialised()
    {
        rig.Start();
        rig.Client.Init();
        rig.Client.Init();
        rig.Play(1);
        rig.Server.Backend.RevokeTokens();
        LogNumbered(0, 20);
        rig.Play(1);

        // One login from Start, one from each of the two Init calls, and a single one after the
        // tokens are revoked, although the 20 events made two batches that could each be refused.
        Assert.Equal(4, rig.Sent(Login).Count);
        Assert.Equal(Enumerable.Range(0, 20), rig.Accepted());
    }

    [Fact]
    public void AtMostFourPostsHangAndTheirEventsComeBackAfterTheTimeOut()
    {
        rig.Start().Server.Hangs = true;
        LogNumbered(0, 99);
        rig.AwaitHanging(4);
        rig.Play(1);
        // Four posts of ten are under way, so 99 - 40 = 59 events remain queued, even though they
        // would fill five more batches.
        Assert.Equal(59, rig.Client.QueuedEventCount);

        rig.Server.Hangs = false;
        // Takes the hanging posts past their time-out. Their 40 events return to the queue and
        // stay there, since the count is 99 again after another second of play.
        rig.Time.Advance(TimeSpan.FromSeconds(2));
        rig.Play(1);
        Assert.Equal(99, rig.Client.QueuedEventCount);

        // Logging one more event sets the sending off again, and it makes the hundred divide
        // evenly into batches.
        LogNumbered(99, 1);
        rig.Play(1);
        Assert.Equal(Enumerable.Range(0, 100), rig.Accepted());
    }

    [Fact]
    public void TheJsonModeChangesThePathsButNotTheBodies()
    {
        // Must come before Start, because the login path changes as well as the batch path, while
        // the login body is still sent as MessagePack.
        rig.Client.SetRequestContentType(RequestContentType.Json);
        rig.Start();
        LogNumbered(0, 10);
        rig.Play(0.1f);

        Assert.Equal(["application/x-msgpack"], rig.Sent("/api/auth/login").Select(login => login.Headers["Content-Type"]));
        Assert.Single(rig.Sent("/api/analytic/log/eventbatch"));
        Assert.Equal(Enumerable.Range(0, 10), rig.Accepted());
    }

    [Fact]
    public void ALongTimeOfflineDropsOnlyTheOldest()
    {
        rig.Start().Network.Offline = true;
        // Five more than the queue holds, so numbers 0 to 4 are pushed out and the accepted range
        // begins at 5.
        LogNumbered(0, EventQueue.Capacity + 5);
        rig.Network.Offline = false;
        rig.App.SetPaused(true);
        rig.Settle();

        Assert.Equal(Enumerable.Range(5, EventQueue.Capacity), rig.Accepted());
    }

    [Fact]
    public void NothingLeavesWithoutPermissionToTrack()
    {
        // Only the token is set, so permission to track keeps its default of false.
        rig.Answer(Login, () => Replies.Packed(new KVX.Models.LoginResponse { accessToken = "t" }));
        rig.Answer("/api/app", Replies.Done);
        rig.Start();
        // A full batch, an urgent event and quitting are three separate reasons to send, and none
        // of them may lead to a post.
        LogNumbered(0, 10);
        LogNumbered(10, 1, Urgent);
        rig.App.Quit();

        Assert.Empty(rig.Sent(Batch));
    }

    [Fact]
    public void EventsCarryTheirParametersInWireOrder()
    {
        // A player whose numbers are written with a decimal comma.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = comma;

        // The event types given here do not include funnel_log, and the funnel event below leaves
        // in the same single post as the others.
        rig.Answer("/api/config", () => Replies.Text("""{"eventTypes":{"unused":0}}"""));
        rig.Start();
        KVXAnalytics.LevelLog("7", LevelTrackingStatus.lose, "g", "u", "s");
        KVXAnalytics.LevelLogForMiniGame("m", "l", LevelTrackingStatus.win, 4, "g", "u", "s", "n/a");
        KVXAnalytics.TaskQuestLog("7", "t", 1, TaskQuestStatus.candone, "g", "u", "s");
        // The value is the one fraction in the test: written by the player's culture it would read
        // 0,0015, but the wire must carry 0.0015. No group functions are passed, so both groups
        // arrive empty.
        KVXImpressionTracking.LogImpression("p", "src", "f", 0.0015, () => "7", getUserType: () => "u");
        KVXAnalytics.AdsLog("7", KVX.AdType.videoReward, "w", "g", "u", AdActionType.view, "s");
        KVXAnalytics.ResourceLog("7", FlowType.spend, "c", null, "d", 5, "g", "u", "s");
        KVXAnalytics.FunnelLog("f", 2, "a", "g", "s", "u");
        // Counters of the same name are added up at the first one's place, a = 2 + 3 = 5, and the
        // one without a name is left out.
        KVXAnalytics.CounterLog([new("a", 2), new("b", 1), new("", 9), new("a", 3)], "t", "g", "s", "u", "7");
        // A blank name logs nothing, so eight events are expected from nine calls.
        KVXAnalytics.LogEvent(" ");
        rig.App.SetPaused(true);
        rig.Settle();

        const string Audience = "group=g subGroup=s userType=u";
        var events = rig.Server.Backend.TakeEvents();
        Assert.Single(rig.Sent(Batch));
        // The two leading parameters are checked by name only and cut off below, since their
        // values depend on the time and the version.
        Assert.All(events, item => Assert.Equal(["utcTime", "sdkVersion"], item.parameters[..2].Select(parameter => parameter.name)));
        Assert.Equal(
        [
            $"level_log currentLevel=7 levelStatus=lose duration=0 {Audience}",
            $"level_log_for_mini_game gameName=m mainLevel=n/a levelName=l levelStatus=win duration=4 {Audience}",
            $"task_quest_log targetLevel=7 taskName=t taskPriority=1 status=candone duration=0 {Audience}",
            "ad_impression_log targetLevel=7 adPlatform=p adSource=src adType=f value=0.0015 group= subGroup= userType=u",
            $"ads_log targetLevel=7 adType=2 adWhere=w {Audience} actionType=3",
            $"resource_log targetLevel=7 flowType=2 currency=c source= sourceDetail=d amount=5 {Audience}",
            $"funnel_log funnelName=f actionName=a priority=2 {Audience}",
            $"counter_log counterType=t {Audience} mainLevel=7 a=5 b=1",
        ], events.Select(item => item.eventName + string.Concat(item.parameters[2..].Select(pair => $" {pair.name}={pair.value}"))));
    }
}
