namespace Poplark.Play;

/// <summary>A first-time hint: the screen darkens round a map icon, a hand points at it and a bubble says what it is.</summary>
public sealed class CallbackTutorial : Popup
{
    private const float HoleSize = 200, Beyond = 4000;
    private const float BubbleWidth = 400, BubbleHeight = 170, BubbleReach = 320, BubbleMargin = 12;

    /// <summary>Called for the tap that ends the hint.</summary>
    public Action? onTutorialClose;

    private readonly Node target;
    private Node? targetPress;
    private bool bubbleBelow;
    private Node hole = null!, hand = null!, bubble = null!;

    private CallbackTutorial(Node target) => this.target = target;

    protected override float CloseSeconds => 0.3f;

    /// <summary>A hint for the popup queue. It keeps to its target wherever the layout moves that.</summary>
    /// <param name="bubbleBelow">For a wide target near the middle, which a bubble at its side would cover.</param>
    public static CallbackTutorial PointingAt(Node target, Phrase text, Action? onTutorialClose = null, bool bubbleBelow = false)
    {
        var hint = new CallbackTutorial(target) { onTutorialClose = onTutorialClose, bubbleBelow = bubbleBelow };
        new Node(nameof(CallbackTutorial)).Filling()
            .Containing(
                Spotlight().As(out hint.hole),
                Panels.Card(BubbleWidth, BubbleHeight).Named("Bubble").As(out hint.bubble).Containing(
                    Texts.Box(text, TextStyles.Body, BubbleWidth - 48, BubbleHeight - 36).At(0, 3)),
                TutorialHand.Create(realTime: true).As(out hint.hand),
                Buttons.Anywhere(hint.OnClick).OnBackKey())
            .With(new Animator { Default = PopupMotion.Appear, RealTime = true }.With(
                new Clip(PopupMotion.Appear, 0.4f).Alpha("", (0, 0), (0.25f, 1)).Scale(hint.bubble, (0, 0.6f), (0.4f, 1, Ease.OutBack)),
                new Clip(PopupMotion.Disappear, hint.CloseSeconds).Alpha("", (0, 1), (hint.CloseSeconds, 0))))
            .With(hint);
        return hint;
    }

    public void OnClick()
    {
        if (Dismiss())
            onTutorialClose?.Invoke();
    }

    /// <summary>
    /// Lets a tap on the target itself end the hint and do the target's job; a tap anywhere else only ends the hint,
    /// so that nobody is carried on by a tap meant to close it.
    /// </summary>
    public CallbackTutorial PassingTapsToTarget(Action onTargetTap)
    {
        targetPress = Buttons.Anywhere(() =>
        {
            if (Dismiss())
                onTargetTap();
        }).Named("PressTarget").Floating();
        Node.AddChild(targetPress);
        return this;
    }

    public void DestroyWithDelay(float delay) => Node.DestroyAfter(delay, realTime: true);

    /// <summary>Puts the hole at a place measured from the middle of the screen, with the bubble on its inner side.</summary>
    public void SetInteractMaskPosition(Vector2 position)
    {
        hole.LocalPosition = position;
        hand.LocalPosition = position + new Vector2(0, -HoleSize / 8);
        if (bubbleBelow)
        {
            bubble.LocalPosition = position - new Vector2(0, (HoleSize + BubbleHeight) / 2 + BubbleMargin);
            return;
        }
        // Near the middle the bubble's reach would carry it off the screen's far edge.
        float room = MathF.Max(0, ((Node.Size.X - BubbleWidth) / 2) - BubbleMargin);
        float x = Math.Clamp(position.X + (position.X < 0 ? BubbleReach : -BubbleReach), -room, room);
        bubble.LocalPosition = new Vector2(x, position.Y);
    }

    protected override void LateUpdate()
    {
        if (!target.IsAlive())
            return;
        var screen = target.ScreenRect;
        SetInteractMaskPosition(Node.ScreenToLocal(screen.Center));
        if (targetPress is not null)
        {
            var (from, to) = (Node.ScreenToLocal(screen.Min), Node.ScreenToLocal(screen.Max));
            targetPress.Sized(MathF.Abs(to.X - from.X), MathF.Abs(to.Y - from.Y));
            targetPress.LocalPosition = (from + to) / 2;
        }
    }

    /// <summary>A soft-edged hole, and shades that carry its darkness on to the screen's edges.</summary>
    private static Node Spotlight()
    {
        const float Away = (HoleSize + Beyond) / 2;
        return Picture.Of("kit/spotlight", HoleSize).Named("Hole").Tinted(Palette.Cover).Containing(
            Shade(2 * Beyond, Beyond).At(0, Away), Shade(2 * Beyond, Beyond).At(0, -Away),
            Shade(Beyond, HoleSize).At(Away, 0), Shade(Beyond, HoleSize).At(-Away, 0));

        static Node Shade(float width, float height) => new Node("Shade").Sized(width, height).With(new Image { Color = Palette.Cover });
    }
}
