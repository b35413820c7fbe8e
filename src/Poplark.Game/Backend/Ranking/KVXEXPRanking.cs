/*
 * Fetches the bots of a race board and reports a finished race. Both go through the current
 * KVXBehaviour client; without one, nothing is sent and no callback runs.
 */
using KVX.Extension;

namespace KVX;

/// <summary>The boards of the ranking race.</summary>
public static class KVXEXPRanking
{
    public static void GetBot(
        string triggerPoint, int level, Action<List<RankingEXPDataItem>>? onComplete, ErrorCallback? errorCallback = null)
    {
        var url = DomainHelper.domainGame + WebAddress.Fill("/api/expranking/bots?triggerPoint={0}&level={1}", triggerPoint, level);
        KVXBehaviour.instance?.Send<string>(RequestInfo.Get(url), Deliver, errorCallback);

        void Deliver(string? reply)
        {
            try
            {
                var bots = JsonHelper.ArrayFromJson<RankingEXPDataItem>(reply ?? "");
                // Inside the try, so an exception from the caller's own callback also reaches
                // errorCallback, with status 200 because the exchange itself succeeded.
                onComplete?.Invoke([.. bots]);
            }
            catch (Exception error)
            {
                errorCallback?.Invoke(HttpReply.Ok, error.Message);
            }
        }
    }

    public static void EndEvent(string triggerPoint, int level, int totalTimePlay, int finalPoint)
    {
        if (KVXBehaviour.instance is not { } client) return;
        var result = new EndRankingEXPData(triggerPoint, level, totalTimePlay, finalPoint);
        client.Send(client.JsonPost(DomainHelper.domainGame + "/api/expranking/end", result));
        // The same reset that follows a score post in KVXEventProgress.UpdateScore.
        client.ResetTimeSendScore();
    }
}
