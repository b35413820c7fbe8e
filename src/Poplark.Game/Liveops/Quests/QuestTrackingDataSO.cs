namespace Liveops;

/// <summary>The quests shown today, which the daily picking leaves out, and the day's budget of picks by difficulty.</summary>
public sealed class QuestTrackingDataSO : BaseConfigScriptable
{
    public const string FileName = "quest.dat";
    public const int EasyPicks = 2, MediumPicks = 3, HardPicks = 2;

    public List<string> questHasTracked = [];

    /// <summary>Picks left today. They live in memory only, and are full again at every start.</summary>
    public int easyQuest, mediumQuest, hardQuest;

    public override void LoadData()
    {
        ResetData();
        LoadQuestLog();
    }

    public void ResetData()
    {
        questHasTracked = [];
        (easyQuest, mediumQuest, hardQuest) = (EasyPicks, MediumPicks, HardPicks);
    }

    public void LoadQuestLog()
    {
        if (App.Current.Storage.ReadJson<QuestDataWrapper>(FileName) is { } saved)
            questHasTracked = saved.questName;
    }

    public void SaveQuestLog() => App.Current.Storage.WriteJson(FileName, new QuestDataWrapper { questName = questHasTracked });

    public bool IsQuestHasLog(string description) => questHasTracked.Contains(description, StringComparer.Ordinal);

    /// <summary>The log's file. The budget is written as zeros and never read.</summary>
    public sealed class QuestDataWrapper
    {
        public List<string> questName = [];
        public int easyQuest, mediumQuest, hardQuest;
    }
}
