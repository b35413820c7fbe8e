namespace Poplark.Frame;

/// <summary>A button whose picture darkens, sinks and shrinks under the finger.</summary>
public sealed class UIButtonSimple : InteractiveUI
{
    private const float Seconds = 0.1f;
    private const float Dimming = 0.8f;
    private const float Sink = 5;
    private const float PressedScale = 0.98f;

    /// <summary>The picture; by default the image on the button's own node.</summary>
    public Image avatar = null!;
    public Sprite? spritePressed;

    private Sprite? spriteNormal;
    private float restingY;
    private Vector2 originalScale;
    private Color avatarColor;

    protected override void Start()
    {
        avatar ??= Node.Get<Image>();
        spriteNormal = avatar.Sprite;
        spritePressed ??= spriteNormal;
        originalScale = avatar.Node.LocalScale;
        avatarColor = avatar.Color.WithAlpha(1);
        onFingerDown += OnFingerDown;
        onFingerUp += OnFingerUp;
    }

    private void OnFingerDown()
    {
        // A press during the way back keeps the old resting height, or quick taps would walk the button down the screen.
        if (!avatar.Node.IsTweening())
            restingY = avatar.Node.LocalY;
        Show(spritePressed, avatar.Color.Dimmed(Dimming).WithAlpha(1), restingY - Sink, originalScale * PressedScale);
    }

    private void OnFingerUp() => Show(spriteNormal, avatarColor, restingY, originalScale);

    private void Show(Sprite? sprite, Color color, float y, Vector2 scale)
    {
        avatar.Sprite = sprite;
        avatar.Node.KillTweens();
        avatar.TweenColor(color, Seconds).Ease(Ease.Linear).RealTime();
        avatar.Node.TweenLocalMoveY(y, Seconds).Ease(Ease.Linear).RealTime();
        avatar.Node.TweenScale(scale, Seconds).Ease(Ease.Linear).RealTime();
    }
}
