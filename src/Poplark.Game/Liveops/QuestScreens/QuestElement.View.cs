/*
 * Lays out a quest row and switches it between a quest and the notice that there is none. Create
 * builds both faces once and stores their nodes in the row's fields. InitQuestElement, run a frame
 * after Start, then picks ShowQuest or ShowNone, and a claim that leaves its quest in place calls
 * ShowQuest again.
 */
namespace Liveops;

public sealed partial class QuestElement
{
    public const float Width = 580, Height = 178;
    // The description wraps, so the text gives the buttons the room that their words need.
    private const float IconSize = 96, TextWidth = 276, ButtonWidth = 138, ButtonHeight = 56;

    private static readonly TextStyle Said = TextStyles.Note.Sized(23);

    private Node progress = null!, claimButton = null!, skipButton = null!, done = null!, body = null!, none = null!;
    private Image icon = null!;
    private Label title = null!, description = null!;
    private RewardSlot reward = null!;

    public static Node Create(int index, bool isWeeklyQuest)
    {
        // Made before the tree, because the buttons below hold its methods and the out arguments
        // write into its fields.
        var row = new QuestElement(index, isWeeklyQuest);
        var node = Panels.Card(Width, Height).Named(isWeeklyQuest ? $"Weekly{index}" : "Quest").With(row).Containing(
            Stack.Row(14,
                Picture.Of("kit/panels#badge", IconSize + 10).Containing(new Node("Icon").Sized(IconSize - 14, IconSize - 14).As(out Node art)),
                Stack.Column(6,
                    Texts.Line(Phrase.Empty, TextStyles.Strong, TextWidth, TextAlign.Left).As(out Node heading),
                    // Two lines: "drop 300 bubbles this week" runs long in most languages.
                    Texts.Box(Phrase.Empty, Said, TextWidth, Said.Size * 2.6f, TextAlign.Left).As(out Node said),
                    Bars.Progress(TextWidth, 34).Named("Progress").As(out row.progress)),
                Stack.Column(6,
                    RewardSlot.Empty(86).As(out Node slot),
                    Stack.Row(0,
                        Buttons.Go("quest_claim", row.OnClickClaim, ButtonWidth, ButtonHeight).Named("Claim").As(out row.claimButton),
                        Buttons.Ad("quest_skip", row.OnClickAdsSkip, ButtonWidth, ButtonHeight).Named("Skip").As(out row.skipButton),
                        Picture.Of("icons/tick", 56).Named("Done").As(out row.done))))
                .Named("Body").As(out row.body),
            Texts.Line("quest_none", TextStyles.Heading, Width - 60).Named("None").As(out row.none).Hidden());
        row.icon = art.Add<Image>();
        row.title = heading.Get<Label>();
        row.description = said.Get<Label>();
        row.reward = slot.Get<RewardSlot>();
        return node;
    }

    /// <summary>
    /// Sets everything but the bar's fill, which ShowProgress moves step by step afterwards.
    /// </summary>
    private void ShowQuest(Quest quest)
    {
        body.Active = true;
        none.Active = false;
        icon.Show(QuestArt.Icon(quest));
        title.Say(QuestArt.Title(quest));
        description.Say(QuestArt.Description(quest));
        progress.FindBelow<Label>()!.Text = quest.Progress;
        // Just the first reward is drawn, while a claim grants the whole list. With an empty list
        // the slot is left as it was.
        if (quest.rewards is [var first, ..])
        {
            reward.Show(first);
            reward.Amount.Text = QuestArt.RewardText(first);
        }
        bool complete = quest.IsCompleted();
        // At most one of the three marks shows: Claim needs a complete, unclaimed quest, Skip an
        // incomplete one, Done a claimed one. A complete daily quest shows none of them while it
        // waits, since ShowProgress claims it once the bar is full.
        claimButton.Active = isWeeklyQuest && complete && !quest.isClaimed;
        skipButton.Active = !complete && !quest.isClaimed && AdsController.Instance.IsOffered(adsName);
        done.Active = quest.isClaimed;
    }

    private void ShowNone()
    {
        // The last quest's texts stay in the hidden body; ShowQuest overwrites them before they
        // are seen again.
        body.Active = false;
        none.Active = true;
    }
}
