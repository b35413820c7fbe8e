/*
 * Reads a ranking event, posts scores and turns leaderboard rows into UserData. Requests go out
 * through the current KVXBehaviour client, and without one they are silently skipped. Replies come
 * back to a local Deliver function, which converts them before it calls the caller.
 */
using KVX.Extension;

namespace KVX;

/// <summary>Ranking events: their description, the player's score and the leaderboard.</summary>
public static class KVXEventProgress
{
    public sealed record UserData(string userId, string userName, string avatar, int score, bool isSelf)
    {
        /// <summary>Reads "id|name|avatar|score". The asking player's own row has a fifth piece.</summary>
        public static UserData Parse(string row) =>
            row.Split('|') is [var id, var name, var avatar, var score, .. var rest]
                ? new UserData(id, name, avatar, RewardTopData.NumberOrZero(score), isSelf: rest.Length > 0)
                : throw new FormatException("A leaderboard row has fewer than four pieces.");
    }

    /// <summary>
    /// A reply that decodes to null calls neither callback.
    /// </summary>
    public static void GetEventData(string triggerPoint, Action<EventData>? onEventExist, ErrorCallback? errorCallback = null)
    {
        var request = RequestInfo.Get(Url("/api/sdk/ranking/events?rankingType=2&triggerPoint={0}", triggerPoint));
        KVXBehaviour.instance?.Send<EventRawData>(request, Deliver, errorCallback);

        void Deliver(EventRawData? raw)
        {
            if (raw is null) return;
            var data = new EventData(raw);
            onEventExist?.Invoke(data);
        }
    }

    /// <summary>Posts a score, unless one went out too recently: then this one is dropped.</summary>
    public static void UpdateScore(string eventId, int score)
    {
        // Check first, send, then reset: the reset belongs only to a score that was handed to the
        // client, so a dropped one leaves the timer as it was.
        if (KVXBehaviour.instance is not { } client || !client.IsAllowSendScore()) return;
        client.Send(client.JsonPost(Url("/api/sdk/ranking/updatescore?rankingType=2"), new EventScoreUpdateData(eventId, score)));
        client.ResetTimeSendScore();
    }

    /// <summary>
    /// The score travels in the query, not in a body. This call neither consults nor resets the
    /// timer that UpdateScore uses.
    /// </summary>
    public static void UpdateScoreAndGetLeaderBoard(
        string eventId, int score, Action<UserData[]>? onComplete, ErrorCallback? errorCallback = null)
    {
        var request = RequestInfo.Post(Url("/api/sdk/ranking/leaderboard/{0}?rankingType=2&score={1}", eventId, score));
        KVXBehaviour.instance?.Send<string>(request, Deliver, errorCallback);

        void Deliver(string? reply)
        {
            // "7|Ann|a.png|120|1" becomes a score of 120 with isSelf true. Rows are all parsed
            // before onComplete, so callers never see part of a board.
            var rows = Array.ConvertAll(JsonHelper.ArrayFromJson<string>(reply ?? ""), UserData.Parse);
            onComplete?.Invoke(rows);
        }
    }

    /// <summary>
    /// Percent-encodes the values only; the path's own "?" and "&amp;" stay as written.
    /// </summary>
    private static string Url(string path, params object[] values) => DomainHelper.domainGame + WebAddress.Fill(path, values);
}
