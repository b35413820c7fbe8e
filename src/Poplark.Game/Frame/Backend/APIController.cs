/*
 * Sets up the backend client and carries the player's profile and endless scores to it.
 * OnRegistration subscribes to the configuration and login replies and hands over the advertising
 * details. InitEndless starts a routine that waits for login, then asks for the event; the reply
 * leads to GetLeaderboardAndPostScore, whose own reply replaces the opponents in
 * EndlessDataConfig. The replies arrive through callbacks, so a caller cannot count on the new
 * opponents when these methods return.
 */
using KVX;
using KVX.Models;
using Environment = KVX.Core.Environment;

namespace Poplark.Frame;

/// <summary>The game's front to the backend client: its set-up, the player's profile and the endless leaderboard.</summary>
public sealed partial class APIController : Singleton<APIController>
{
    public const string ScoreType = "star";

    private const string EndlessTriggerPoint = "level5";

    /// <summary>The backend named the development environment: this device gets the tester tools and the test event.</summary>
    public bool IsDeviceTester { get; set; }

    public bool HasEventRanking { get; private set; }
    public bool HasEventRush { get; private set; }

    /// <summary>The running ranking event. Without one the leaderboard is not fetched.</summary>
    public EventData? EventRunningData { get; set; } = new() { scoreType = ScoreType, triggerPoint = EndlessTriggerPoint };

    protected override bool KeepAlive => true;

    private static GameSettings Settings => GameSettings.Current;

    public void UpdateProfile(UpdateProfileRequest request)
    {
        Property[] profile =
        [
            new(PropertyPreset.name, request.name),
            new(PropertyPreset.avatar, request.avatar),
            new(PropertyPreset.facebookId, request.facebookId),
        ];
        // Null and empty values are left out, so a request without a facebookId sends the name and
        // avatar at most, and no blank property.
        KVXUser.SetUserProperties(Array.FindAll(profile, property => property.value is string { Length: > 0 }));
    }

    public void PostScore(int score) => KVXEventProgress.UpdateScore(Settings.Endless.EventId, score);

    public void InitEndless()
    {
        // Both flags are raised at once, before login or any reply, so they do not show that event
        // data has arrived.
        HasEventRanking = true;
        HasEventRush = true;
        Run(FetchRankingOnceLoggedIn());
    }

    /// <summary>
    /// The reply's data is ignored and serves only as the signal to go on. The unlock is checked
    /// when it arrives, not when the request is made.
    /// </summary>
    public void GetListEventRanking() => KVXEventProgress.GetEventData(EndlessTriggerPoint, _ =>
    {
        if (DataController.Instance.HasUnlockEndlessEvent()) GetLeaderboardAndPostScore();
    });

    /// <summary>Posts the endless high score, and makes the other players of the leaderboard the race's opponents.</summary>
    public void GetLeaderboardAndPostScore()
    {
        if (EventRunningData is null) return;

        // The choice is made at each call: IsDeviceTester starts false, so before the
        // configuration reply sets it, the ordinary event is used.
        var eventId = IsDeviceTester ? Settings.Endless.TestEventId : Settings.Endless.EventId;
        var score = DataController.Instance.Player.EndlessData.EndlessHighScore;
        KVXEventProgress.UpdateScoreAndGetLeaderBoard(eventId, score, rows =>
        {
            // An empty leaderboard keeps the opponents already in place.
            if (rows.Length == 0) return;
            // The player's own row is dropped and the rest sorted from the lowest score: rows of
            // 90, 40 (the player) and 70 give 70, 90. A leaderboard holding only the player gives
            // no opponents.
            DataController.Instance.EndlessDataConfig.BotDatas =
                [.. rows.Where(row => !row.isSelf).Select(row => new EndlessBotData(row)).OrderBy(bot => bot.FinalScore)];
        });
    }

    protected override void OnRegistration()
    {
        KVXBehaviour.OnGetConfig += reply =>
        {
            Log.Info($"Environment: {reply.environment}");
            // Each configuration reply sets the flag anew, so a later one can also clear it.
            IsDeviceTester = reply.environment == Environment.Development;
        };
        KVXBehaviour.OnLoginSuccess += () => Log.Info("Login KVX Success");
        DescribePartners();
    }

    private static void DescribePartners()
    {
        var ads = Settings.Ads;
        KVXCore.Instance.SetAdmobInfo(new AdmobInfo(ads.AppAdmobId, [new(ads.AdmobOpenAdsId, AdmobAdFormat.AppOpen)]), "");
        KVXAdjustInfo.SetAdjustInfo();
        KVXCore.Instance.SetMAXInfo(new MAXInfo(ads.MaxSDKId, ads.MaxSdkVersion,
        [
            new(ads.MaxBannerId, MAXAdFormat.Banner),
            new(ads.MaxInterestialId, MAXAdFormat.Interstitial),
            new(ads.MaxRewardId, MAXAdFormat.Rewarded),
        ]));
    }

    /// <summary>
    /// Looks once a frame with no time limit; while login does not succeed, nothing is requested.
    /// </summary>
    private IEnumerator<Wait> FetchRankingOnceLoggedIn()
    {
        while (!KVXCore.Instance.IsLoggedIn) yield return Wait.Frame;
        // The time is requested without a success handler, and the ranking request follows without
        // waiting for its reply.
        KVXTime.GetUTCTime(onSuccess: null);
        GetListEventRanking();
    }
}
