/*
 * Turns a quest into its icon path and its title and description phrases, and a reward into its
 * amount text, keeping no state, so the quest rows and the map's quest bar can ask again at every
 * redraw.
 */
namespace Liveops;

/// <summary>The picture of a quest, from what it counts.</summary>
public static class QuestArt
{
    /// <summary>
    /// Indexed by bubbleColor: 3 gives "bubbles/normal_yellow", and a number outside the table
    /// falls back to red.
    /// </summary>
    private static readonly string[] Colours = ["", "red", "blue", "yellow", "green", "purple"];

    public static string Icon(Quest quest) => quest switch
    {
        BubbleColorQuest colour => $"bubbles/normal_{Colours.ElementAtOrDefault(colour.bubbleColor) ?? "red"}",
        BubbleQuest kind => kind.bubbleType == 2 ? "bubbles/rock" : "bubbles/normal_blue",
        BubbleDropQuest => "bubbles/duo",
        StarCountQuest => "items/star",
        _ => quest.messageType switch
        {
            QovMessageType.OnWinGame => "icons/crown",
            QovMessageType.OnShootSpecialBullet => "bubbles/shot_rainbow",
            QovMessageType.OnBubbleBounceWall => "bubbles/shot_bouncy",
            QovMessageType.OnCombo => "bubbles/shot_shooting_star",
            _ => "board/cannon",
        },
    };

    public static Phrase Title(Quest quest) => $"{quest.id}_quest_title";

    /// <summary>
    /// The threshold fills the phrase's gap, so the wording follows the quest's goal.
    /// </summary>
    public static Phrase Description(Quest quest) => Phrase.Of($"{quest.id}_quest_des", quest.rewardThreshold);

    /// <summary>"x20", or "30m" for unlimited life.</summary>
    public static string RewardText(PayoutDefinition reward) => reward.Item == CollectibleType.Unlimited_Life ? reward.AmountText("") : reward.AmountText();
}
