/*
 * Assembles the chest for a completed story and supplies its rewards from that story's
 * configuration. Build creates the chest component first, because the helper of each state calls
 * back into it. Control then passes by callbacks: the end of the drop clip permits a tap, the tap
 * opens the chest, an event in the opening clip releases the rewards, and the claim button pays
 * them. The reward row sits beside the states rather than inside one, so it outlasts the change
 * from opening to claiming.
 */
using Chest.Core;
using Story;

namespace Chest.Example;

/// <summary>The chest of a finished story: it pays what the story's configuration promises.</summary>
public sealed class AnimRewardWinStory : AnimReceiveReward
{
    private const string DropClip = "drop", WaitClip = "wait", OpenClip = "open", OpenEvent = "open";
    /// <summary>
    /// Build makes five slots whatever the story pays; the base SetUp hides the surplus, so a story
    /// with three rewards shows three.
    /// </summary>
    private const int Slots = 5;
    private const float SlotSize = 120, ChestSize = 360;

    /// <summary>Draws the chest through the scene's camera, like the story's place behind it.</summary>
    public bool useRendermodeCamera { get; init; } = true;
    public Canvas? currentCanvas { get; set; }

    // Replaces the base waking: the chest's clips are cut, not blended, so there is no mix to set.
    protected override void Awake()
    {
        // A canvas assigned beforehand is kept; only a missing one is looked up among the
        // ancestors.
        currentCanvas ??= Node.FindAbove<Canvas>();
        currentCanvas?.Camera = useRendermodeCamera ? Camera.Main : null;
    }

    public override void SetUp()
    {
        var data = StoryBehaviour.storyData;
        // Must be assigned before base.SetUp, which reads rewards to fill and hide the slots. It
        // is read again at each enabling, so it follows the current story index.
        rewards = StoryBehaviour.storyConfig.StoryConfig.storyDataConfigs[data.indexCurrentStory].rewardCompleteStory;
        base.SetUp();
    }

    public static Node Build()
    {
        var chest = new AnimRewardWinStory();
        // ToArray matters because the slots are enumerated twice, here and for the row. A lazy
        // query would build a second set, and the row would show slots that the chest never fills.
        var slots = Enumerable.Range(0, Slots).Select(_ => Slot()).ToArray();
        chest.inforItems = slots;
        var row = Stack.Row(16, slots.Select(slot => slot.Node)).Named("Rewards").At(0, 300);

        var closedChest = Picture.Of("rewards/chest_gold#closed", ChestSize).Named("Chest");
        // Created empty because TapOpen needs the reference; its clips are added below.
        var dropAnim = new Animator();
        var name = Texts.Line("story_chest_name", TextStyles.Gold, 560).Named("Name").At(0, -260);
        var tap = Texts.Line("story_chest_tap", TextStyles.Bright, 560).Named("TapText").At(0, -330).Beating(1.06f);
        var tapOpen = new TapOpen { animReceiveReward = chest, txtName = name, txtTap = tap, skeChest = dropAnim };
        // The chest falls from 900 to 0 in 0.55 s, squashes to 0.85 at 0.62 s and recovers by 0.7
        // s. The waiting clip rocks it for 0.4 s, then holds still until 1.6 s, so the loop reads
        // as an occasional shake.
        dropAnim.With(
            new Clip(DropClip, 0.7f)
                .Y(closedChest, (0, 900), (0.55f, 0, Ease.InQuad), (0.7f, 0))
                .Squash(closedChest, (0.55f, 1), (0.62f, 0.85f), (0.7f, 1)),
            new Clip(WaitClip, 1.6f).Rotate(closedChest, (0, 0), (0.1f, -4), (0.2f, 4), (0.3f, -3), (0.4f, 0), (1.6f, 0)));
        // The end of the drop calls OnCompleteDrop, which sets canTap and shows the name and the
        // hint. Taps during the fall reach OnTapToOpen but do nothing.
        var drop = new SkeletonGraphicController
        {
            skeletonAnimation = dropAnim,
            trackEntryParams =
            [
                new() { animationName = DropClip, OnComplete = tapOpen.OnCompleteDrop },
                new() { animationName = WaitClip, loop = true },
            ],
        };
        var openState = new Node(TapOpenState).Filling().Containing(
            closedChest, name, tap, Buttons.Anywhere(tapOpen.OnTapToOpen).Named("TapToOpen")).With(dropAnim).With(tapOpen).With(drop);

        var openChest = Picture.Of("rewards/chest_gold#open", ChestSize).Named("Chest");
        var openAnim = new Animator();
        var opening = new OpenChest { animReceiveReward = chest, ske = openAnim };
        // The chest swells from 0.9 to 1.12 at 0.25 s and settles at 1 by 0.6 s. The event at 0.3
        // s lets the rewards out just after the peak, without waiting for the clip to end.
        openAnim.With(new Clip(OpenClip, 0.6f).Scale(openChest, (0, 0.9f), (0.25f, 1.12f, Ease.OutBack), (0.6f, 1)).Event(0.3f, OpenEvent));
        // The track listens under the same OpenEvent name that the clip raises; if the two
        // differed, the rewards would not be released and the claim state would not be reached.
        var open = new SkeletonGraphicController
        {
            skeletonAnimation = openAnim,
            trackEntryParams = [new() { animationName = OpenClip, eventName = OpenEvent, OnEvent = opening.OnOpenChest }],
        };
        var openingState = new Node(OpenChestState).Filling().Containing(
            Effects.Glow(700, Tone.Gold.Main()), Effects.StarBurst(), openChest).With(openAnim).With(opening).With(open);

        var claim = new TapClaim { animReceiveReward = chest };
        // Has its own picture of the open chest, since the one in the opening state belongs to
        // that state's node.
        var claimState = new Node(TapClaimState).Filling().Containing(
            Effects.Glow(700, Tone.Gold.Main()),
            Picture.Of("rewards/chest_gold#open", ChestSize).Named("Chest"),
            Buttons.Go("story_chest_claim", claim.OnTapToClaim, 360).Named("Claim").At(0, -330).OnBackKey()).With(claim);

        // The states fill the chest's screen, so that a tap anywhere on it reaches the one that is showing.
        var states = StateMachine.Of("States", openState, openingState, claimState).Filling();
        chest.stateMachine = states.Get<StateMachine>();
        // Rewards fly from this node's position. The drop clip has brought it back to height 0 by
        // then, so they leave from where the chest stands.
        chest.ske = closedChest;
        // Over the popups' depth: a popup that opened now would lie beneath it, out of reach.
        var root = new Node("StoryChest").Filling().Containing(
                Panels.Cover().With(new TapCover()),
                Effects.Sparkles(600, 600, rate: 8).At(0, -40),
                states,
                Panels.Ribbon("story_chest_title", 560, Tone.Gold).Named("Ribbon").At(0, 470),
                row)
            .With(new InitEvent()).With(chest);
        // Assigned last because InitEvent is fetched from the finished root; OnClaim invokes it
        // just before destroying the chest.
        chest.completeReceive = root.Get<InitEvent>().OnPlayCurrentEvent;
        return root;
    }

    private static InforItem Slot()
    {
        var icon = new Node("Icon").Sized(SlotSize * 0.75f, SlotSize * 0.75f).With(new Image());
        var amount = new Label(TextStyles.Bright with { Size = 30 });
        // The card comes with the item that lands on it, so that no empty card waits on the closed chest.
        var sparkle = new Node("Effect").Containing(
            Panels.Card(SlotSize, SlotSize, Tone.Gold).Named("Card"), Effects.Sparkles(SlotSize, SlotSize, rate: 5));
        var slot = new InforItem
        {
            rtfIcon = icon,
            imgIcon = icon.Get<Image>(),
            effect = sparkle,
            txtAmount = amount,
        };
        // Attaching the slot gives it the node that Build puts in the row. The amount sits 64
        // below the centre: half of the 120 slot size, plus 4.
        new Node("Slot").Sized(SlotSize, SlotSize + 30).Containing(
                sparkle,
                icon,
                new Node("Amount").Sized(SlotSize, 40).At(0, -(SlotSize / 2) - 4).With(amount))
            .With(slot);
        return slot;
    }
}
