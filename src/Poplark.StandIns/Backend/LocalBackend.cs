/*
 * Turns an HTTP request into a reply by matching its method and path, with no server involved.
 * Answer asks Intercept first, then the open endpoints in AnswerAnyone, and goes on to
 * AnswerPlayer only with a token that Login handed out. A client must therefore log in before it
 * can send events, scores or properties. Helper objects keep the ranking, the house ads and the
 * events, and one lock spans the handling of a request, so two requests are not handled at once.
 */
using System.Globalization;
using System.Text.Json;
using KVX;
using KVX.Models;
using MessagePack;
using Environment = KVX.Core.Environment;

namespace Poplark.StandIns;

/// <summary>
/// A backend in the game's own process. It reads and writes the real bytes, answers at once, and keeps what it is told
/// in memory for the run.
/// </summary>
/// <param name="tester">Names the development environment and serves the sample house-ad campaign.</param>
/// <param name="isNewInstall">Stands in for the user database: whether this device has never logged in.</param>
public sealed class LocalBackend(TimeProvider time, string contentFolder, bool tester, bool isNewInstall = true)
{
    private const int BadRequest = 400;
    private const int NotFound = 404;

    /// <summary>
    /// This lock can be taken again by the thread that holds it, so an Intercept callback may call
    /// RevokeTokens in the middle of a request.
    /// </summary>
    private readonly Lock gate = new();
    /// <summary>
    /// Tokens from several logins are valid side by side until RevokeTokens clears them.
    /// </summary>
    private readonly HashSet<string> tokens = [];
    private readonly EventQueue events = new();
    private readonly LocalRanking ranking = new(time, contentFolder);
    private readonly LocalHouseAds houseAds = new(contentFolder, hasCampaign: tester);
    private int logins;

    /// <summary>Sees every request first, and may answer in the backend's place: the way to stage a failure.</summary>
    public Func<LocalRequest, HttpResponseMessage?>? Intercept { get; set; }

    public Dictionary<string, string> UserProperties { get; } = [];

    /// <summary>The analytics events received since the last call.</summary>
    public List<EventItem> TakeEvents() => events.Take();

    /// <summary>
    /// Player endpoints then answer Unauthorized until the next login. The login counter is not
    /// reset, so an old token does not come back.
    /// </summary>
    public void RevokeTokens()
    {
        lock (gate) tokens.Clear();
    }

    public HttpResponseMessage Answer(HttpRequestMessage message)
    {
        // The body is copied before the lock is taken, so other requests do not wait for it.
        var request = new LocalRequest(message);
        lock (gate)
        {
            try
            {
                // Null means "not mine" and passes the request on, so the order matters. A GET for
                // "/api/time/utctime" gets null from the house ads and so reaches the token check.
                return Intercept?.Invoke(request) ?? AnswerAnyone(request) ?? (tokens.Contains(request.Token)
                    ? AnswerPlayer(request)
                    : Replies.Error(HttpReply.Unauthorized, "Unauthorized"));
            }
            catch (Exception error) when (error is FormatException or OverflowException or JsonException
                                              or MessagePackSerializationException)
            {
                // Malformed input ends here as a 400: "duration=abc" fails in int.Parse with a
                // FormatException. Exceptions of other kinds go through to the caller.
                return Replies.Error(BadRequest, error.Message);
            }
        }
    }

    private HttpResponseMessage? AnswerAnyone(LocalRequest request) => (request.Method, request.Path) switch
    {
        ("GET", "/api/config") =>
            Replies.Record(new ConfigResponse { environment = tester ? Environment.Development : Environment.Production }),
        // Either mode of the client packs its login and its batches; only the paths differ.
        ("POST", "/api/auth/sdk/login" or "/api/auth/login") => Login(request.PackedBody<LoginInfo>()),
        ("GET", _) => houseAds.Creative(request.Path),
        _ => null,
    };

    /// <summary>
    /// Each argument is parsed before its handler runs, so a body or number that cannot be read
    /// changes no stored state.
    /// </summary>
    private HttpResponseMessage AnswerPlayer(LocalRequest request) => (request.Method, request.Path) switch
    {
        ("GET", "/api/time/utctime") => Replies.Text(time.GetUtcNow().UtcTicks.ToString(CultureInfo.InvariantCulture)),
        ("POST", "/api/user/set") => SetProperties(request.JsonBody<Dictionary<string, JsonElement>>()),
        ("POST", "/api/app/setSDKVersion" or "/api/tester/check/appinfo") => Accept(request.JsonBody<JsonElement>()),

        ("POST", "/api/analytic/log/event/batch" or "/api/analytic/log/eventbatch") =>
            Record(request.PackedBody<List<EventItem>>()),
        ("GET", "/api/analytic/log/sessiontime") => Accept(request.Number("duration")),

        ("GET", "/api/sdk/ranking/events") => Replies.Record(ranking.EventFor(request.Text("triggerPoint"))),
        ("POST", "/api/sdk/ranking/updatescore") => PostScore(request.JsonBody<EventScoreUpdateData>()),
        ("POST", var path) when path.StartsWith("/api/sdk/ranking/leaderboard/", StringComparison.Ordinal) =>
            Leaderboard(request.LastSegment, request.Number("score")),
        ("GET", "/api/expranking/bots") => Replies.Record(ranking.Bots()),
        ("POST", "/api/expranking/end") => Accept(request.JsonBody<EndRankingEXPData>()),

        ("GET", "/api/ads/config") => Replies.Record(new KVX.Ads.KVXAds.AdsConfig()),
        ("GET", "/api/ads/load") => houseAds.Load((KVXAdsType)request.Number("type"), request.Address),
        ("POST", "/api/ads/interact") => Accept(request.JsonBody<ActionAdsData>()),
        ("GET", "/api/ads/getAdSource") => Replies.Text(houseAds.Source.ToString("D")),

        _ => Replies.Error(NotFound, "No such endpoint"),
    };

    /// <summary>For reports that only need to be well formed.</summary>
    private static HttpResponseMessage Accept<T>(T _) => Replies.Done();

    private HttpResponseMessage Login(LoginInfo info)
    {
        if (!info.IsValid()) return Replies.Error(BadRequest, "The login record is incomplete");

        // The counter keeps tokens apart even for one device: if the third valid login comes from
        // device "abc", its token is "local-3-abc".
        var token = $"local-{++logins}-{info.deviceId}";
        tokens.Add(token);
        return Replies.Packed(new LoginResponse
        {
            accessToken = token,
            utcTime = time.GetUtcNow().UtcTicks,
            userId = LocalRanking.PlayerId,
            isTest = tester,
            isNew = isNewInstall,
            allowTracking = true,
        });
    }

    private HttpResponseMessage SetProperties(Dictionary<string, JsonElement> properties)
    {
        // Properties are merged: names missing from this request keep their earlier values. Values
        // are stored as text, so the JSON number 5 becomes "5" and a string loses its quotes.
        foreach (var (name, value) in properties) UserProperties[name] = value.ToString();
        return Replies.Done();
    }

    private HttpResponseMessage Record(List<EventItem> batch)
    {
        events.Add(batch);
        return Replies.Done();
    }

    private HttpResponseMessage PostScore(EventScoreUpdateData update)
    {
        ranking.SetScore(update.eventId, update.score);
        return Replies.Done();
    }

    private HttpResponseMessage Leaderboard(string eventId, int score)
    {
        // The score is stored before the rows are built, so the reply already ranks the player by
        // it. The name and avatar are those last sent to "/api/user/set", if there are any.
        ranking.SetScore(eventId, score);
        var name = UserProperties.GetValueOrDefault(nameof(PropertyPreset.name), "Player");
        var avatar = UserProperties.GetValueOrDefault(nameof(PropertyPreset.avatar), "");
        return Replies.Record(ranking.Leaderboard(eventId, name, avatar));
    }
}
