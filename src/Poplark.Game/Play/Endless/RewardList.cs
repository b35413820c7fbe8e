/*
 * Refills a row with one slot per payout that has art, pops the bubble open, and queues two
 * delayed steps that shrink and then hide it. isShowingReward covers that whole span, so the row
 * is never rebuilt while the bubble is up.
 */
namespace Poplark.Play;

/// <summary>A bubble that shows for a moment what the next milestone pays. A tap while it shows does nothing more.</summary>
public sealed class RewardList : Component
{
    private const float SlotSize = 84, ShowSeconds = 2, HideSeconds = 0.5f, PopTime = 0.25f;

    private Node bubble = null!;
    private Node row = null!;

    public bool isShowingReward { get; private set; }

    /// <param name="node">The holder to place; the bubble inside it stays hidden until shown.</param>
    public static RewardList Create(out Node node)
    {
        var list = new RewardList();
        list.row = Stack.Row(8).Named("Rewards");
        list.bubble = Panels.Speech(300, SlotSize + 40).Named("Bubble").Hidden().Containing(list.row.At(0, 6));
        node = new Node("RewardList").Sized(300, SlotSize + 40).With(list).Containing(list.bubble);
        return list;
    }

    public void Show(IReadOnlyList<PayoutData> payouts)
    {
        if (isShowingReward || payouts.Count == 0)
            return;
        isShowingReward = true;
        // Walks a copy, since destroying a slot may change the list of children.
        foreach (var slot in row.Children.ToArray())
            slot.Destroy();
        foreach (var payout in payouts.Select(payout => payout.ToPayout()).Where(payout => Art.Has(payout.Icon())))
            row.AddChild(RewardSlot.Of(payout, SlotSize, onCard: false));
        // Each payout takes 92 units: three give 316, while one gives 132 and is raised to 160.
        bubble.Get<Image>().Node.Size = new Vector2(Math.Max(160, (payouts.Count * (SlotSize + 8)) + 40), SlotSize + 40);
        bubble.Active = true;
        SoundController.Play("sfx/popup_open");
        bubble.KillTweens();
        bubble.Scaled(0).TweenScale(1, PopTime).Ease(Ease.OutBack).RealTime();
        AfterReal(ShowSeconds, () => bubble.TweenScale(0, PopTime).Ease(Ease.InBack).RealTime());
        // The shrink runs from 2 to 2.25 seconds, so hiding at 2.5 cannot cut it short.
        AfterReal(ShowSeconds + HideSeconds, () => (bubble.Active, isShowingReward) = (false, false));
    }
}
