/*
 * Lays out the reward popup and places the gifts in it. Build makes the fixed parts with an empty
 * gift area, and ShowRewards then calls ShowGift for each payout that has art. Doubling calls it
 * again, which reuses the slots with the new amounts and replays their pop.
 */
namespace Poplark.Frame;

public sealed partial class RewardPanelController
{
    private const float SingleGiftSize = 280, GiftSize = 184, GiftGap = 20;
    private const float PopStagger = 0.09f;

    /// <summary>One picture for each kind of item, named by the item's id.</summary>
    private readonly Dictionary<CollectibleType, RewardSlot> GiftNodes = [];
    private Node rewardParents = null!;
    private Node x2RewardsBtn = null!;

    /// <summary>
    /// Double is built hidden; Start shows it only if its ad placement is offered.
    /// </summary>
    private static Node Build(RewardPanelController panel) =>
        Dialog.Over(Stack.Column(26,
            Effects.Glow(820).Floating().At(0, 10),
            // Behind the gifts, so that no sparkle lands on an amount.
            Effects.Sparkles(560, 380, rate: 9).Floating().At(0, 10),
            Cat.Create("cheer", realTime: true).Floating().Pinned(Anchor.Top, 0, -26),
            Panels.Ribbon("reward_title", tone: Tone.Gold),
            panel.rewardParents = new Node("Gifts").With(new Stack(isRow: false, GiftGap) { LeastSize = new Vector2(0, 380) }),
            panel.x2RewardsBtn = Buttons.Ad("reward_double", panel.OnClickX2Reward, width: 400).Named("Double").Hidden(),
            Buttons.Go("reward_claim", panel.OnClaimClick, width: 400).Named("Claim").OnBackKey())
            .At(0, -40).With(new ShrinkToFit(new Vector2(40, 300))))
        .Containing(Effects.ConfettiRain().Pinned(Anchor.Top, 0, 30))
        .Named(nameof(RewardPanelController)).With(panel);

    private void ShowGift(PayoutDefinition payout, int row, int order)
    {
        // Rows are made as needed: five payouts ask for rows 0, 0, 0, 1, 1.
        while (rewardParents.Children.Count <= row)
            rewardParents.AddChild(Stack.Row(GiftGap));
        if (!GiftNodes.TryGetValue(payout.Item, out var slot))
        {
            // The name must stay the item id, since OnClaimClick passes it on to the flight.
            var gift = RewardSlot.Empty(payouts.Length == 1 ? SingleGiftSize : GiftSize, onCard: false).Named(payout.subtype);
            GiftNodes[payout.Item] = slot = gift.Get<RewardSlot>();
        }
        slot.Show(payout);
        slot.Node.SetParent(rewardParents.Children[row]);
        // Doubling may come while the first pop still runs, and two tweens would then drive one
        // scale.
        slot.Node.KillTweens();
        // Gifts pop in turn, at 0.1, 0.19 and 0.28 seconds for the first three.
        slot.Node.Scaled(0).TweenScale(1, 0.35f).Ease(Ease.OutBack).Delay(GrantDelay + (order * PopStagger)).RealTime();
    }
}
