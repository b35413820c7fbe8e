/*
 * Shows a one-button dialog whose button and back key both end in OnClickClose, which then runs
 * the callback given to Create. QuestIconController passes its own OnClick, so closing the
 * introduction leads on to the quest panel.
 */
namespace Liveops;

/// <summary>Says, once, at the level where they open, what quests are.</summary>
public sealed class QuestUnlockPopup : Popup
{
    private readonly Action? onClose;

    private QuestUnlockPopup(Action? onClose) => this.onClose = onClose;

    /// <param name="onClose">Runs once the player has read it.</param>
    public static Node Create(Action? onClose = null)
    {
        var popup = new QuestUnlockPopup(onClose);
        return (Dialog.Titled("quest_unlock_title") with { Tone = Tone.Teal, Crest = Picture.Of("features/quests", 200).At(0, 150) }).Containing(
                Texts.Paragraph("quest_unlock_des", TextStyles.Body),
                Stack.Row(14, Picture.Of("bubbles/normal_red", 80), Picture.Of("items/star", 80), Picture.Of("rewards/chest_gold", 110)),
                Buttons.Go("quest_unlock_go", popup.OnClickClose).Named("Go").OnBackKey())
            .Named(nameof(QuestUnlockPopup)).With(popup);
    }

    public override void OnClickClose()
    {
        // The callback depends on Dismiss returning true; a close that it refuses goes no further.
        if (Dismiss())
            onClose?.Invoke();
    }
}
