namespace Liveops;

/// <summary>The win streak's table.</summary>
public sealed class WinstreaksData
{
    public const int MostStages = 15;

    public int LevelUnlock;

    /// <summary>The length of the event's window, in days.</summary>
    public int EventTime;
    public List<StageData> winStreakDatas = [];

    public bool IsComplete => winStreakDatas.Count is > 0 and <= MostStages && winStreakDatas.TrueForAll(stage => stage?.score > 0);

    /// <summary>The streak at which the stage of that index begins; past the last stage, the ladder's total.</summary>
    public int WinsBefore(int index) => winStreakDatas.Take(index).Sum(stage => stage.score);
}
