namespace Poplark.Frame;

/// <summary>The remote value "endless_data": the endless event's opening, length, milestones and opponents.</summary>
public sealed class EndlessDataConfig
{
    public int UnlockLevel;

    /// <summary>The length of an event window, in days.</summary>
    public int TimeEvent;

    /// <summary>Lowest score first.</summary>
    public List<EndlessRewardData> Rewards = [];

    /// <summary>Lowest final score first.</summary>
    public List<EndlessBotData> BotDatas = [];

    /// <summary>Whether it holds everything that a race reads from it.</summary>
    public bool IsComplete =>
        TimeEvent > 0
        && Rewards.Count > 0 && Rewards.All(milestone => milestone?.rewards.All(reward => reward is not null) == true)
        && BotDatas.Count > 0 && BotDatas.All(bot => bot is not null);
}

public sealed partial class EndlessRewardData(int milestone, int score, List<PayoutData> rewards)
{
    /// <summary>Counted from 1.</summary>
    public int Milestone = milestone;
    public int Score = score;
    public List<PayoutData> rewards = rewards;

    public EndlessRewardData() : this(0, 0, []) { }
}

public sealed partial class EndlessBotData
{
    public string Name = "";
    public int Avatar;
    public int FinalScore;
}
