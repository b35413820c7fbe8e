/*
 * Turns rows of a shipped table into the Quest objects that QuestService keeps as its registered
 * quests. Load reads the rows and calls Create on each, which picks the subclass by kind, checks
 * the row and copies the shared fields; a null result is dropped from the list.
 */
namespace Liveops;

/// <summary>One quest as the shipped tables write it; its kind picks the class that counts it.</summary>
public sealed class QuestTable
{
    /// <summary>
    /// A row that names no kind becomes a CountQuest.
    /// </summary>
    public string kind = nameof(CountQuest);
    public string name = "";
    public int id;
    public int rewardThreshold = 1;
    public int Hardness;
    public QovMessageType messageType;
    public int bubbleType;
    public int bubbleColor;
    public int unlock;
    public List<PayoutData> rewards = [];

    /// <summary>The quests of a shipped table; an unknown kind is logged and left out.</summary>
    public static List<Quest> Load(string table) =>
        [.. (LiveopsUtils.Shipped<QuestTable[]>(table) ?? []).Select(entry => entry.Create()).OfType<Quest>()];

    public Quest? Create()
    {
        Quest? quest = kind switch
        {
            nameof(CountQuest) => new CountQuest { Name = name },
            nameof(StarCountQuest) => new StarCountQuest { Name = name },
            nameof(BubbleQuest) => new BubbleQuest { Name = name, bubbleType = bubbleType, unlock = unlock },
            nameof(BubbleColorQuest) => new BubbleColorQuest { Name = name, bubbleColor = bubbleColor, unlock = unlock },
            nameof(BubbleDropQuest) => new BubbleDropQuest { Name = name, unlock = unlock },
            _ => null,
        };
        // A threshold of 0 would be met at count 0 and be claimable unplayed, and quests without a
        // name would share one save file.
        if (quest is null || name == "" || rewardThreshold <= 0)
        {
            Log.Warning($"The quest {name} of kind {kind} cannot be counted and is left out.");
            return null;
        }
        quest.id = id;
        quest.rewardThreshold = rewardThreshold;
        quest.Hardness = Hardness;
        quest.messageType = messageType;
        quest.rewards = [.. rewards.Select(reward => reward.ToPayout())];
        return quest;
    }
}
