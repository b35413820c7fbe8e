namespace Poplark.Look;

/// <summary>A button's face sinks under the finger, springs back, and loses its colour while it is of no use.</summary>
public sealed class ButtonFeel(Button button, Node face) : Component
{
    private const float PressedScale = 0.93f;

    private Tween? motion;
    private bool isSunk;

    protected override void Awake() => button.Changed += Show;

    protected override void OnEnable() => Show();

    private void Show()
    {
        face.Greyscale = !button.Interactable;
        if (isSunk == button.IsPressed)
            return;
        isSunk = button.IsPressed;
        motion?.Kill();
        motion = (isSunk ? face.TweenScale(PressedScale, 0.06f) : face.TweenScale(1, 0.22f).Ease(Ease.OutBack)).RealTime();
    }
}
