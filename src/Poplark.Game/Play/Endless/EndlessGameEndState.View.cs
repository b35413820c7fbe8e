/*
 * Builds the node tree of the endless end screen and keeps the parts that the state's logic fills
 * and animates later. Build must run before OnEnable, which writes to these fields at once. The
 * ranking board starts empty, and BuildBoard adds the cards to contentTransform. Score, gems and
 * progress likewise get their values only when the state is enabled.
 */
namespace Poplark.Play;

public sealed partial class EndlessGameEndState
{
    public const string StateName = "EndlessEndState";

    /// <summary>
    /// The board is 3 cards of 168 and 4 gaps of 14 wide, 560 in all, and 44 higher than a card's
    /// 236.
    /// </summary>
    private const float BoardHeight = 280, CardGap = 14;
    private const int CardsInView = 3;

    // Exactly so many cards wide, with a gap's margin at each side: whether the player's card stands in the middle or the
    // board at an end, the cards in view show whole and the next ones begin just outside.
    private const float BoardWidth = (CardsInView * AnimatedOtherPlayerReward.Width) + ((CardsInView + 1) * CardGap);

    private Label gemText = null!;
    private Label scoreText = null!;
    private Node progressBar = null!;
    private Slider progressBarSlider = null!;
    private Label progressText = null!;
    private ScrollView board = null!;
    private Node contentTransform = null!;
    private Button shareButton = null!;
    private Button continueButton = null!;
    private RewardList rewardPopUp = null!;
    private ShareScreenShot screenShot = null!;

    public static Node Build()
    {
        var state = new EndlessGameEndState();
        // The side padding equals the gap between cards, which the board's width counts on to show
        // whole cards at either end.
        state.contentTransform = new Node("Cards").With(new Stack(isRow: true, CardGap) { Padding = new Vector4(CardGap, 0, CardGap, 0) });
        var scroll = ScrollView.Sideways(state.contentTransform).Named("Board").Sized(BoardWidth, BoardHeight);
        state.board = scroll.Get<ScrollView>();
        var bar = Bars.Progress(440, 46, Tone.Gold).Named("Progress");
        state.progressBarSlider = bar.Get<Slider>();
        state.progressText = bar.FindBelow<Label>()!;
        state.rewardPopUp = RewardList.Create(out var rewardList);
        // The share button below binds to this object's handler, so it is made before the tree;
        // its layout goes in as the last child.
        state.screenShot = ShareScreenShot.Create(out var shareLayout);

        // The milestone button and its reward list are children of the progress bar, so they stay
        // hidden with it until TurnElementsOn shows it, and for good when no milestone is left.
        return Canvas.Create(StateName, Depth.Screen).With(state).Containing(
            Panels.Cover(),
            Effects.Glow(900, realTime: false).At(0, 300),
            Cat.Create("cheer").Scaled(0.9f).At(0, 470),
            Panels.Ribbon("endless_end_title", 560, Tone.Berry).At(0, 340),
            Texts.Line("endless_end_score", TextStyles.Bright.Sized(30)).At(0, 262),
            Texts.Line(Phrase.Empty, TextStyles.Gold.Sized(64), 560).Named("Score").As(out state.scoreText).At(0, 200),
            Panels.Wood(BoardWidth + 24, BoardHeight + 30).At(0, -10),
            scroll.At(0, -10),
            bar.As(out state.progressBar).At(-40, -230).Containing(
                Buttons.Of(Picture.Of("race/milestone", 96), state.OnClickShowReward).Named("Milestone").Floating().At(250, 6),
                rewardList.Floating().At(200, 130)),
            Buttons.Text("endless_share", Tone.Teal, state.screenShot.OnClickShareButton, width: 400, icon: "icons/share")
                .Named("Share").As(out state.shareButton).At(0, -360),
            Buttons.Go("endless_continue", state.OnClickContinueButton, width: 400).Named("Continue").As(out state.continueButton).At(0, -490),
            Counters.Of("items/gem").Named("Gems").As(out state.gemText).Docked(Anchor.TopLeft, 20, -24),
            shareLayout);
    }
}
