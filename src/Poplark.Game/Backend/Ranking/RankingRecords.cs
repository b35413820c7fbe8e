namespace KVX;

public sealed record EventScoreUpdateData(string eventId, int score) : ISerializableObject;

public sealed record EndRankingEXPData(string triggerPoint, int level, int totalTimePlay, int finalPoint) : ISerializableObject;

/// <summary>One bot of a race board. Only how many there are is of interest.</summary>
public sealed class RankingEXPDataItem;
