/*
 * Runs the client's start-up against a local server and checks what it sends and what state it
 * ends in, both when all goes well and when the configuration, the login or the settings are bad.
 * Each test builds its own rig, puts answers, settings and network state in place, and then in
 * nearly every case calls Start, since those must be ready before the first request leaves. Play
 * then moves the client on by a number of seconds. The assertions read the requests kept by the
 * server, the client's public state, or the log lines.
 */
using KVX;
using KVX.Models;
using MessagePack;
using Poplark.StandIns;
using static Poplark.Tests.Backend.ClientRig;

namespace Poplark.Tests.Backend;

public sealed class LoginTests
{
    [Fact]
    public void StartUpSpeaksTheExactRequests()
    {
        // The spaces and the ampersand test two steps: the app id is trimmed, then escaped to
        // a%26b in the query, while the packed login carries it as plain a&b.
        using var rig = new ClientRig(tune: settings => settings.appId = " a&b ").Start();

        var sent = rig.Server.Arrivals.ToArray();
        // Comparing the whole sequence fixes the order as well as the number of requests, so an
        // extra call during start-up fails here.
        Assert.Equal(
            [$"GET /api/config?appId=a%26b&deviceId={Prefs.DeviceId}&platform=1", "POST " + Login, "POST /api/app/setSDKVersion"],
            sent.Select(arrival => arrival.Line));
        Assert.Equal(["application/json", "application/x-msgpack", "application/json"], sent.Select(arrival => arrival.Headers["Content-Type"]));
        // Only the third request can carry a token, because the login reply that supplies it comes
        // after the first two have left.
        Assert.Equal([false, false, true], sent.Select(arrival => arrival.Headers.ContainsKey("Authorization")));
        Assert.All(sent, arrival => Assert.Equal("com.poplark.game", arrival.Headers["PackageName"]));

        var login = MessagePackSerializer.Deserialize<object[]>(sent[1].Body);
        Assert.Equal(13, login.Length);
        // The login is an array, so a field is known by its position alone. The cast to byte is
        // needed because MessagePack reads a small number into an object as a byte, which would
        // not equal a boxed int.
        Assert.Equal(["a&b", Prefs.DeviceId, "1.0.0", (byte)1, "com.poplark.game", "1.2.2.0"], login[..6]);
        Assert.Equal(
            """{"kvxSdk":"1.2.2.0","adjustSdk":"","ironSourceSdk":"","maxSdk":"","admobSdk":"","firebaseSdk":"","facebookSdk":"stand-in"}""",
            sent[2].Text);
    }

    /// <summary>
    /// The same reply is cut to three or to ten elements. With three, the batch size stays at 10
    /// and tracking is off; with ten, the 25 at index 3 becomes the batch size and the true at
    /// index 8 turns tracking on.
    /// </summary>
    [Theory]
    [InlineData(3, 10, false)]
    [InlineData(10, 25, true)]
    public void ShorterAndLongerRepliesAreRead(int elements, int batchSize, bool tracks)
    {
        using var rig = new ClientRig();
        // One hour ahead on the rig's own clock, which is why the difference below must come to
        // 3600 seconds.
        var ahead = rig.Time.GetUtcNow().AddHours(1).UtcTicks;
        object[] reply = ["to ken", ahead, "u7", 25, 0, 0, false, false, true, "unknown"];
        rig.Answer(Login, () => Replies.Packed(reply[..elements]));
        rig.Answer("/api/app", Replies.Done);
        rig.Start();

        // The reply holds "to ken", so this also shows that the space inside a token is taken out
        // before it goes into a header.
        Assert.Equal("Bearer token", rig.Sent("/api/app").Single().Headers["Authorization"]);
        Assert.Equal(3600, rig.Client.DiffSecondWithServer, tolerance: 1);
        Assert.Equal((batchSize, 20), (KVX.Utilities.Constants.LogBatchSize, KVX.Utilities.Constants.DelayTimeSendScore));
        Assert.Equal(tracks, rig.Client.IsAllowTracking);
    }

    /// <summary>
    /// An unreadable reply and a 401 are both tried three times in the 45 seconds played, while 500
    /// and 600 end the matter after one attempt.
    /// </summary>
    [Theory]
    [InlineData(200, "<html>garbage", 3)]
    [InlineData(200, "", 3)]
    [InlineData(401, "", 3)]
    [InlineData(500, "", 1)]
    [InlineData(600, "", 1)]
    public void AFailingLoginIsRetriedOnlyWithinItsBudget(int status, string body, int attempts)
    {
        using var rig = new ClientRig();
        rig.Answer(Login, () => new HttpResponseMessage((System.Net.HttpStatusCode)status) { Content = new StringContent(body) });
        rig.Start().Play(45);

        Assert.Equal(attempts, rig.Sent(Login).Count);
        Assert.False(rig.Client.IsLoggedIn);
    }

    [Fact]
    public void AnOfflineStartWaitsForTheNetworkAndThenSendsAllDeferredProperties()
    {
        using var rig = new ClientRig();
        rig.Network.Offline = true;
        KVXUser.SetUserProperties(new Property(PropertyPreset.name, "Ann"), new Property(PropertyPreset.lang, "de"));
        // The second call overrides lang but not its place, so 7 appears where "de" stood, after
        // name. The avatar containing a bar is absent from the body expected below.
        KVXUser.SetUserProperties(new Property(PropertyPreset.avatar, "a|b"), new Property(PropertyPreset.lang, 7));
        rig.Start().Play(7);
        Assert.Empty(rig.Server.Arrivals);

        rig.Network.Offline = false;
        rig.Play(2);
        Assert.Equal("""{"name":"Ann","lang":7}""", rig.Sent("/api/user/set").Single().Text);
    }

    /// <summary>
    /// A full set of acceptable addresses with environment 1 moves the login to /kvxDev, and
    /// environment 0 moves it to /sso. A missing kvxSessionTime also gives /sso, even with
    /// environment 1. One unacceptable address rejects the whole set, even for a role the login
    /// does not use, so the path keeps no prefix.
    /// </summary>
    [Theory]
    [InlineData("kvxSessionTime", "https://fine.example", 1, "/kvxDev")]
    [InlineData("kvxSessionTime", "https://fine.example", 0, "/sso")]
    [InlineData("kvxSessionTime", null, 1, "/sso")]
    [InlineData("sso", "http://plain.example", 1, "")]
    [InlineData("game", "file:///etc", 1, "")]
    public void TheConfigurationMovesTheBasesOnlyToSafeAddresses(string role, string? address, int environment, string loginBase)
    {
        using var rig = new ClientRig();
        string[] roles = ["game", "kvxProd", "kvxDev", "sso", "ads", "kvxAnalytic", "kvxSessionTime"];
        // Each role gets its own path on the one server, so the request line reveals which base
        // the client chose.
        var domains = roles.ToDictionary(key => key, key => $"{rig.Server.Address}/{key}");
        if (address is null) domains.Remove(role);
        else domains[role] = address;
        rig.Answer("/api/config", () => Replies.Record(new { environment, domains }));
        rig.Start();

        // Index 1 is the login, because the configuration request always arrives first.
        Assert.Equal($"POST {loginBase}{Login}", rig.Server.Arrivals.ElementAt(1).Line);
    }

    /// <summary>
    /// The second body is valid JSON asking for environment 1, but it names a single domain. It
    /// must end like the garbage and the 500: Production is reported and the login goes ahead.
    /// </summary>
    [Theory]
    [InlineData(200, "<html>garbage")]
    [InlineData(200, """{"environment":1,"eventTypes":{"level_log":0},"domains":{"kvxSessionTime":"https://moved.example"}}""")]
    [InlineData(500, """{"Message":"down"}""")]
    public void AFailedConfigurationLeavesProductionAndStillLogsIn(int status, string body)
    {
        using var rig = new ClientRig();
        var replies = new List<KVX.Core.Environment>();
        KVXBehaviour.OnGetConfig += reply => replies.Add(reply.environment);
        rig.Answer("/api/config", () => new HttpResponseMessage((System.Net.HttpStatusCode)status) { Content = new StringContent(body) });
        rig.Start();

        Assert.Equal([KVX.Core.Environment.Production], replies);
        Assert.True(rig.Client.IsLoggedIn);
        // An event request that still reaches this server shows that the bases were left as they
        // were.
        KVXEventProgress.GetEventData("level5", null);
        rig.Play(0.1f);
        Assert.Single(rig.Sent("/api/sdk/ranking/events"));
    }

    [Fact]
    public void TheConfigurationCallbackRunsOnceEvenIfItThrows()
    {
        using var rig = new ClientRig();
        var (calls, events) = (0, 0);
        KVXBehaviour.OnGetConfig += _ => events++;
        // The rig is not started, so this direct call is the only one that can raise the counts.
        // The callback throws on its first run, and that must neither call it again nor keep the
        // event from firing; the exception shows up as one fault.
        rig.Client.GetConfig(_ => throw new InvalidOperationException($"call {++calls}"), null);
        rig.Play(1);

        Assert.Equal((1, 1), (calls, events));
        Assert.Single(rig.TakeFaults());
    }

    [Theory]
    [InlineData("", "https://fine.example", "KVX AppId is null or empty")]
    [InlineData("app", "http://plain.example", "must be https")]
    public void BadSettingsLeaveADecoyThatSendsNothing(string appId, string sso, string complaint)
    {
        using var rig = new ClientRig(tune: settings => (settings.appId, settings.addresses.sso) = (appId, sso)).Start();
        // Start has already met the bad settings; a second Init must not bring the client to life
        // either.
        rig.Client.Init();
        rig.Play(1);

        Assert.Contains(rig.Lines, line => line.Contains(complaint));
        Assert.True(rig.Client.isDecoy);
        Assert.Empty(rig.Server.Arrivals);
    }

    [Fact]
    public void NoTokenOrKeyReachesTheLog()
    {
        using var rig = new ClientRig(tester: true).Start();
        rig.Client.SetMAXInfo(new MAXInfo(" secret-key ", "9", [new(" unit ", MAXAdFormat.Rewarded)]));
        rig.Client.SetFacebookInfo(new FacebookInfo("fb", "secret-client-token"), "1");
        rig.Client.SetAdjustInfo(new AdjustInfo(" secret-app-token ", "Sandbox", "2"));
        KVXUser.SetUserProperties(new Property(PropertyPreset.fcmToken, "secret-push-token"));
        // Initialising again causes a second login, which is why two different tokens are expected
        // further down.
        rig.Client.Init();
        LogNumbered(0, 10);
        rig.Play(1);

        var report = rig.Sent("/api/tester/check/appinfo").Last();
        Assert.Contains("""{"sdkKey":"secret-key","sdkVersion":"9","adUnits":[{"adUnitId":"unit","adFormat":5}]}""", report.Text);
        Assert.Contains("secret-client-token", report.Text);
        Assert.Contains("""{"appTokenKey":"secret-app-token","environment":"Sandbox","sdkVersion":"2"}""", report.Text);
        // These two lines prove that the requests carrying secrets were logged at all; without
        // them, the last assertion would also pass on an empty log.
        Assert.Contains(rig.Lines, line => line.Contains("/api/tester/check/appinfo: 200"));
        Assert.Contains(rig.Lines, line => line.Contains("/api/user/set: 200"));
        // The server issues the tokens, so the test can learn them only from the headers that
        // arrived.
        string[] tokens = [.. rig.Server.Arrivals.Select(arrival => arrival.Headers.GetValueOrDefault("Authorization")).OfType<string>()
            .Select(header => header["Bearer ".Length..]).Distinct()];
        Assert.Equal(2, tokens.Length);
        Assert.DoesNotContain(rig.Lines, line => line.Contains("secret") || tokens.Any(line.Contains));
    }

    [Fact]
    public void TheAttributionIdIsAskedForSixTimesAtMost()
    {
        using var rig = new ClientRig().Start();
        var asked = 0;
        // Each attempt throws, so the client never gets an id and has to stop by its own limit;
        // 250 seconds leave room for more than six attempts.
        rig.Client.SetFunctionGetAdjustId(() => throw new InvalidOperationException($"attempt {++asked}"));
        rig.Play(250);
        Assert.Equal(6, asked);

        // Setting a new function starts the asking again, even though the earlier one had used up
        // its attempts.
        rig.Client.SetFunctionGetAdjustId(deliver => deliver("id-1"));
        rig.Play(31);
        Assert.Equal("id-1", rig.Server.Backend.UserProperties["kvxid"]);
    }
}
