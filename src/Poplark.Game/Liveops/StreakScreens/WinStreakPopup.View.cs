namespace Liveops;

public sealed partial class WinStreakPopup
{
    private const float Width = 590, ViewHeight = 720, StageHeight = 190, GroundHeight = 240, CrownHeight = 300;
    private const float TrunkWidth = 150, TrunkPiece = 256, SideX = 150;

    private readonly List<StreakProgress> streakProgresses = [];
    private readonly List<StreakPrize> streakPrizes = [];
    private StreakProgress finalProgress = null!;
    private ScrollView scroll = null!;
    private Node content = null!, cat = null!, closeButton = null!;
    private Label countDownText = null!;

    private static float Tall => GroundHeight + (WinstreaksData.MostStages * StageHeight) + CrownHeight;

    public static Node Create()
    {
        var popup = new WinStreakPopup();
        var tree = new Node("Tree").Sized(Width, Tall).Containing(
            Picture.Stretched("streak/sky", Width, Tall).Named("Sky"),
            Picture.Stretched("streak/trunk", TrunkWidth, Tall - GroundHeight - 80).Named("Trunk").Pinned(Anchor.Bottom, 0, (Tall - 80 + GroundHeight) / 2 - (Tall / 2) + 40),
            Picture.Of("streak/crown", CrownHeight + 60).Named("Crown").Pinned(Anchor.Top, 0, -(CrownHeight / 2)),
            Picture.Stretched("streak/ground", Width, GroundHeight + 40).Named("Ground").Pinned(Anchor.Bottom, 0, GroundHeight / 2));
        for (int i = 0; i < WinstreaksData.MostStages; i++)
        {
            float side = i % 2 == 0 ? -1 : 1, y = StageY(i);
            tree.AddChild(Picture.Of(i % 3 == 0 ? "streak/bough_apples" : "streak/bough_blossom", 150).Named($"Bough{i}")
                .Pinned(Anchor.Bottom, side * SideX, y - 10).Do(bough => bough.LocalScale = new Vector2(-side, 1)));
            tree.AddChild(StreakPrize.Create(i).Pinned(Anchor.Bottom, side * SideX, y + 40).Do(node => popup.streakPrizes.Add(node.Get<StreakPrize>())));
            tree.AddChild(StreakProgress.Create(i).Pinned(Anchor.Bottom, side * SideX, y - 50).Do(node => popup.streakProgresses.Add(node.Get<StreakProgress>())));
        }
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
        scroll.CenterOn(cat);
    }

    private void ScrollTo(int index, float seconds)
    {
        var from = content.AnchoredPosition;
        var mark = new Node("Mark").Pinned(Anchor.Bottom, 0, StageY(index));
        content.AddChild(mark);
        scroll.CenterOn(mark);
        var to = content.AnchoredPosition;
        mark.Destroy();
        content.AnchoredPosition = from;
        content.TweenAnchoredPosition(to, seconds).Ease(Ease.InOutQuad).RealTime();
    }

    private void CatJumpToPosition(int index)
    {
        var target = cat.LocalPosition + new Vector2(0, StageY(index) - cat.AnchoredPosition.Y);
        cat.FindBelow<Animator>()?.Play("cheer");
        cat.TweenJump(target, 60, JumpSeconds, local: true).RealTime().OnComplete(() => cat.FindBelow<Animator>()?.Play("climb"));
    }
}
