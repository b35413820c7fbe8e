using KVX;

namespace Poplark.StandIns;

/// <summary>
/// The local backend's ranking event. Its rivals are those of the shipped endless race, so that their scores stay in
/// step with the milestones.
/// </summary>
internal sealed class LocalRanking(TimeProvider time, string contentFolder)
{
    public const string PlayerId = "local-player";

    private static readonly TimeSpan EventLength = TimeSpan.FromDays(7);

    private readonly Dictionary<string, int> scores = [];

    private Rival[] Rivals => field ??= ReadRivals(Path.Join(contentFolder, "Data", "endless_data.json"));

    public EventRawData EventFor(string triggerPoint)
    {
        var end = time.GetUtcNow() + EventLength;
        return new EventRawData
        {
            id = "local-endless",
            scoreType = "star",
            triggerPoint = triggerPoint,
            eventName = "Endless race",
            endTime = end.UtcTicks,
            endClaimTime = (end + EventLength).UtcTicks,
        };
    }

    /// <summary>The latest score counts, not the best: the game starts it again from 0 with each new race.</summary>
    public void SetScore(string eventId, int score) => scores[eventId] = score;

    public string[] Leaderboard(string eventId, string playerName, string playerAvatar)
    {
        var score = scores.GetValueOrDefault(eventId);
        var rows = Rivals
            .Select((rival, index) => (Score: rival.FinalScore, Text: rival.AsRow($"rival-{index + 1}")))
            .Append((Score: score, Text: $"{PlayerId}|{playerName}|{playerAvatar}|{score}|1"));
        return [.. rows.OrderByDescending(row => row.Score).Select(row => row.Text)];
    }

    public object[] Bots() => [.. Rivals.Select(rival => new { name = rival.Name, avatar = rival.Avatar })];

    private static Rival[] ReadRivals(string path) => File.Exists(path) ? Json.Read<Race>(File.ReadAllText(path)).BotDatas : [];

    private sealed record Race(Rival[] BotDatas);

    private sealed record Rival(string Name, int Avatar, int FinalScore)
    {
        public string AsRow(string id) => $"{id}|{Name}|{Avatar}|{FinalScore}";
    }
}
