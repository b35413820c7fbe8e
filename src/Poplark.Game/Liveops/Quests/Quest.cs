using System.Text.Json.Serialization;

namespace Liveops;

/// <summary>A small task that counts one kind of message while it is the player's, until it is claimed.</summary>
public abstract class Quest : IMessageHandle, IComparable<Quest>
{
    public const string SAVE_FOLDER = "GameEvent/Quests/";

    /// <summary>The display id: it names the quest's texts and picture.</summary>
    public int id;
    public int rewardThreshold;

    /// <summary>Keeps rising past the threshold until the quest is claimed.</summary>
    public int count;
    public bool isClaimed;
    public bool isActivated;

    /// <summary>0 easy, 1 medium, 2 hard.</summary>
    public int Hardness;
    public PayoutDefinition[] rewards = [];
    public QovMessageType messageType;

    /// <summary>The name of the quest in its table: its digits are the quest number, and it names its file.</summary>
    [JsonIgnore]
    public string Name { get; init; } = "";

    /// <summary>Changed since its file was last written.</summary>
    [JsonIgnore]
    public bool IsDirty { get; private set; }

    /// <summary>The number that the day's log and analytics know the quest by.</summary>
    [JsonIgnore]
    public string Number => HelperMethod.ExtractNumbers(Name);

    [JsonIgnore]
    public string Progress => $"{count}/{rewardThreshold}";

    private string FilePath => SAVE_FOLDER + Name.Replace(' ', '_') + ".quest";

    public void Register() => MessageManager.Instance.AddSubcriber(messageType, this);

    public void UnRegister() => MessageManager.Instance.RemoveSubcriber(messageType, this);

    public void Active()
    {
        isActivated = true;
        SaveToJson();
    }

    public void Deactive()
    {
        UnRegister();
        Reset();
        SaveToJson();
    }

    public void Reset() => (count, isClaimed, isActivated) = (0, false, false);

    public bool IsCompleted() => count >= rewardThreshold;

    public void Finish()
    {
        count = rewardThreshold;
        UnRegister();
        SaveToJson();
    }

    public void Handle(Message message)
    {
        if (Counts(message) is var gain and > 0)
        {
            count += gain;
            IsDirty = true;
        }
    }

    public int CompareTo(Quest? other) => other is null ? 1 : id.CompareTo(other.id);

    public virtual bool MeetUnlockRequirement() => true;

    public void SaveToJson()
    {
        IsDirty = false;
        App.Current.Storage.WriteJson(FilePath, (object)this);
    }

    /// <summary>Takes back the progress of the file, if there is one that can be read: the rest comes from the table.</summary>
    public void LoadFromJson()
    {
        if (App.Current.Storage.ReadJson<SavedQuest>(FilePath) is { } saved)
            (count, isClaimed, isActivated) = (saved.count, saved.isClaimed, saved.isActivated);
    }

    /// <summary>What a message adds to the count.</summary>
    protected abstract int Counts(Message message);

    protected static bool InEndless => LevelDataController.Instance.IsInEndlessMode;

    protected static int CurrentLevel => DataController.Instance.Player.CurrentLevel;

    private sealed record SavedQuest(int count, bool isClaimed, bool isActivated);
}
