namespace Poplark.Play;

public sealed partial class GameWinState
{
    private const float StarSize = 136, MiddleStarSize = 164, ButtonGap = 16, ButtonWidth = 400;
    private const float StreakWidth = 420, StreakIconRoom = 90, StreakValueRoom = 90;

    private Node screen = null!, x2RewardBtn = null!, continueBtn = null!, textWinStreak = null!, doubleRoom = null!, doubled = null!;
    private Animator screenAnimator = null!;
    private Label txtLevel = null!, txtScore = null!, rewardAmount = null!, textWinStreakValue = null!;
    private SpineGraphicAnimationController grandMotherAnim = null!, highScoreSpine = null!;
    private Node[] tickAnimations = [], starEffects = [];

    /// <summary>Where other features put what a win means to them, between the gems and the buttons.</summary>
    public Node Extras { get; private set; } = null!;

    /// <summary>The state node, for the level's state machine.</summary>
    public static Node Build()
    {
        var win = new GameWinState();
        var granny = Grandma.Create("cheer");
        win.grandMotherAnim = granny.Get<SpineGraphicAnimationController>();
        var dialog = (Dialog.Titled(Phrase.Empty) with { Tone = Tone.Gold, Crest = granny.At(0, 10) }).Containing(
            win.BuildStars(),
            // The caption sits tight on its figure, so that the panel and Grandma above it fit a short screen.
            Stack.Column(0, Texts.Line("win_score", TextStyles.Note, 300),
                Texts.Line(Phrase.Raw(0), TextStyles.Gold.Sized(54), 360).Named("Score").As(out win.txtScore)),
            Panels.Inset(Dialog.InnerWidth, 0).Stacking(0, 12, Stack.Row(10,
                Picture.Of("items/gem", 64), Texts.Snug(Phrase.Raw(0), TextStyles.Strong.Sized(42)).Named("Gems").As(out win.rewardAmount))),
            win.BuildStreak(),
            win.Extras = Stack.Column(12).Named("Extras"),
            // Each button has its room from the start, so that the panel does not jump as they come in; once the gems are
            // doubled, the room of the offer says so.
            Stack.Column(ButtonGap,
                ButtonRoom().Named("DoubleRoom").As(out win.doubleRoom).Containing(
                    win.x2RewardBtn = Buttons.Ad("win_double", win.OnClickX2Reward, width: ButtonWidth).Named("Double"),
                    win.doubled = Stack.Row(12, Picture.Of(Tone.Go.ArtIn("rounds"), 60).Containing(Picture.Of("icons/tick", 36).At(0, 2)),
                        Texts.Snug("win_doubled", TextStyles.Heading, ButtonWidth - 80)).Named("Doubled").Hidden()),
                ButtonRoom().Containing(
                    win.continueBtn = Buttons.Go("win_continue", win.OnClickHome, width: ButtonWidth).Named("Continue").OnBackKey()))
                .Named("Buttons"));
        win.screen = dialog;
        win.screenAnimator = dialog.Get<Animator>();
        win.txtLevel = dialog["Title"].Get<Label>();
        return new Node(GameController.WinState).With(win)
            .Containing(Canvas.Create("WinScreen", Depth.Screen).Containing(dialog, Effects.ConfettiRain(realTime: false).Pinned(Anchor.Top, 0, 30)));
    }

    private static Node ButtonRoom() => new Node("Room").Sized(ButtonWidth, Buttons.Height);

    private Node BuildStars()
    {
        var slots = Enumerable.Range(0, 3).Select(i =>
        {
            var size = i == 1 ? MiddleStarSize : StarSize;
            var tick = Picture.Of("items/star", size).Named("Tick").With(new Animator().With(new Clip("on", 0.45f)
                .Scale("", (0, 2.2f), (0.3f, 0.9f, Ease.OutQuad), (0.45f, 1)).Alpha("", (0, 0), (0.15f, 1))));
            var burst = Effects.StarBurst(realTime: false).Hidden();
            return Picture.Of("items/star_empty", size).Named($"Star{i}").Turned((1 - i) * 12)
                .At(0, i == 1 ? 24 : 0).Containing(tick, burst);
        }).ToArray();
        tickAnimations = [.. slots.Select(slot => slot["Tick"])];
        starEffects = [.. slots.Select(slot => slot["StarBurst"])];
        return Stack.Row(-6, slots).Named("Stars");
    }

    private Node BuildStreak()
    {
        // The words and the count share the pill to the right of the cat, which they must not run under.
        var badge = Panels.Pill(StreakWidth, 70).Named("WinStreak").Containing(
            Picture.Of("features/win_streak", 84).Pinned(Anchor.Left, 30, 6),
            Stack.Row(10, Texts.Snug("win_streak_caption", TextStyles.Strong, StreakWidth - StreakIconRoom - StreakValueRoom),
                Texts.Snug(Phrase.Empty, TextStyles.Gold.Sized(36)).Named("Value").As(out textWinStreakValue))
                .Named("Text").As(out textWinStreak).At(StreakIconRoom / 2, 0))
            .With(new Animator().With(
                new Clip("start", 0.5f).Scale("", (0, 0), (0.5f, 1, Ease.OutBack)),
                new Clip("idle", 1.6f).Looping().Scale("", Look.Acting.Swing(1.6f, 1, 1.04f))))
            .With(new SpineGraphicAnimationController());
        highScoreSpine = badge.Get<SpineGraphicAnimationController>();
        return badge;
    }
}
