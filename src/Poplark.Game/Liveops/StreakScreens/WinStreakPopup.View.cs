/*
 * Builds the ladder's tree and moves the window and the cat along it. Create lays down the
 * scenery, then a bough, prizes and a progress rung per stage, with the final rung above them, and
 * keeps in fields the nodes that the climb drives. It puts in no stage data; Awake does that.
 * Boughs, cat and scrolling all take their heights from StageY, so they agree. PlaceAt sets the
 * opening view at once, while ScrollTo and CatJumpToPosition animate the climb.
 */
namespace Liveops;

public sealed partial class WinStreakPopup
{
    // The window shows four stages' height and rests on their boundaries, so that no bough or prize is ever cut; the
    // crown is two stages high for the same reason at the top.
    private const float Width = 590, StageHeight = 180, ViewHeight = 4 * StageHeight, GroundHeight = 240, CrownHeight = 2 * StageHeight;
    private const float TrunkWidth = 150, TrunkPiece = 256, SideX = 150;
    private const float TakeOffSeconds = 0.75f, FlightSeconds = 1, LandingSeconds = 1.3f;

    private readonly List<StreakProgress> streakProgresses = [];
    private readonly List<StreakPrize> streakPrizes = [];
    private StreakProgress finalProgress = null!;
    private ScrollView scroll = null!;
    private Node content = null!, cat = null!, closeButton = null!;
    private Label countDownText = null!;

    /// <summary>
    /// Ten stages, for example, would give 240 + 1800 + 360 = 2400.
    /// </summary>
    private static float Tall => GroundHeight + (WinstreaksData.MostStages * StageHeight) + CrownHeight;

    public static Node Create()
    {
        var popup = new WinStreakPopup();
        var tree = new Node("Tree").Sized(Width, Tall).Containing(
            Picture.Stretched("streak/sky", Width, Tall).Named("Sky"),
            Picture.Stretched("streak/trunk", TrunkWidth, Tall - GroundHeight - 80).Named("Trunk").Pinned(Anchor.Bottom, 0, (Tall - 80 + GroundHeight) / 2 - (Tall / 2) + 40),
            Picture.Of("streak/crown", CrownHeight).Named("Crown").Pinned(Anchor.Top, 0, -(CrownHeight / 2)),
            Picture.Stretched("streak/ground", Width, GroundHeight + 40).Named("Ground").Pinned(Anchor.Bottom, 0, GroundHeight / 2));
        for (int i = 0; i < WinstreaksData.MostStages; i++)
        {
            // Even stages stand on the left and odd ones on the right. Stage 0 has y = 330, which
            // puts its bough at 320, its prizes at 370 and its rung at 280.
            float side = i % 2 == 0 ? -1 : 1, y = StageY(i);
            tree.AddChild(Picture.Of(i % 3 == 0 ? "streak/bough_apples" : "streak/bough_blossom", 150).Named($"Bough{i}")
                .Pinned(Anchor.Bottom, side * SideX, y - 10).Do(bough => bough.LocalScale = new Vector2(-side, 1)));
            // The two lists fill in stage order, so entry i in both belongs to stage i; Awake and
            // the climb index them together.
            tree.AddChild(StreakPrize.Create(i).Pinned(Anchor.Bottom, side * SideX, y + 40).Do(node => popup.streakPrizes.Add(node.Get<StreakPrize>())));
            tree.AddChild(StreakProgress.Create(i).Pinned(Anchor.Bottom, side * SideX, y - 50).Do(node => popup.streakProgresses.Add(node.Get<StreakProgress>())));
        }
        // Kept out of streakProgresses, because Awake pairs each entry there with a prize and this
        // rung has none.
        tree.AddChild(StreakProgress.Create(WinstreaksData.MostStages, isFinal: true).Pinned(Anchor.Bottom, 0, StageY(WinstreaksData.MostStages) + 40)
            .Do(node => popup.finalProgress = node.Get<StreakProgress>()));
        tree.AddChild(Cat.Create("climb", realTime: true).Scaled(0.62f).Named("Cat").Pinned(Anchor.Bottom, 0, StageY(0)).As(out popup.cat));
        var view = ScrollView.Upright(tree.As(out popup.content)).Sized(Width, ViewHeight).Named("Ladder");
        popup.scroll = view.Get<ScrollView>();
        var dialog = (Dialog.Titled("win_streak_title") with { ContentWidth = Width, Tone = Tone.Go, Gap = 14 }).Containing(
                Stack.Row(12, Texts.Paragraph("win_streak_rule", TextStyles.Note, 320), Counters.Time(220).Named("CountDown")
                    .Do(time => popup.countDownText = time.FindBelow<Label>()!)),
                view,
                Buttons.Go("win_streak_play", popup.OnClickPlayButton, 320).Named("Play"))
            .Named(nameof(WinStreakPopup)).With(popup)
            .On(QovMessageType.OnFinishEventWinStreak, () => popup.Dismiss());
        dialog["Body"].AddChild(Buttons.Close(popup.OnClickCloseButton).Floating().Pinned(Anchor.TopRight, -14, -44).As(out popup.closeButton));
        return dialog;
    }

    /// <summary>The height of a stage's bough above the foot of the tree.</summary>
    private static float StageY(int index) => GroundHeight + (index * StageHeight) + (StageHeight / 2);

    /// <summary>Shows a stage with the cat on it, at once.</summary>
    private void PlaceAt(int index)
    {
        cat.AnchoredPosition = cat.AnchoredPosition with { Y = StageY(index) };
        Frame(index);
    }

    /// <summary>Brings the window to a stage with the one below and two above it, as near as the ends allow.</summary>
    private void Frame(int index)
    {
        // For stage 2 StageY is 690, so the mark goes at 690 - 270 + 360 = 780. A window 720 high
        // centred there runs from 420 to 1140, the foot of stage 1 to the top of stage 4.
        var mark = new Node("Mark").Pinned(Anchor.Bottom, 0, StageY(index) - (1.5f * StageHeight) + (ViewHeight / 2));
        content.AddChild(mark);
        scroll.CenterOn(mark);
        mark.Destroy();
    }

    private Tween ScrollTo(int index, float seconds)
    {
        var from = content.AnchoredPosition;
        // Frame really moves the content, which is how the end position is found with the scroll
        // limits applied. The old position is put back before the tween, with no yield between, so
        // the jump is not drawn.
        Frame(index);
        var to = content.AnchoredPosition;
        content.AnchoredPosition = from;
        return content.TweenAnchoredPosition(to, seconds).Ease(Ease.InOutQuad).Delay(ScrollDelay).RealTime();
    }

    /// <summary>The cat leaps to a stage's bough: it takes off, is carried up while in the air, and lands.</summary>
    private IEnumerator<Wait> CatJumpToPosition(int index)
    {
        var animator = cat.FindBelow<Animator>();
        var shadow = cat.FindNode("shadow");
        animator?.Play("nhay");
        shadow?.Alpha = 0;
        yield return Wait.RealSeconds(TakeOffSeconds);
        // The flight is not waited for: the 1.3 second wait starts with it, covers its 1 second
        // and leaves 0.3 before idle.
        cat.TweenAnchoredPosition(cat.AnchoredPosition with { Y = StageY(index) }, FlightSeconds).Ease(Ease.OutQuad).RealTime();
        yield return Wait.RealSeconds(LandingSeconds);
        shadow?.Alpha = 1;
        animator?.Play("idle");
    }
}
