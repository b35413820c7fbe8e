namespace Poplark.Frame;

/// <summary>Makes a background cover the screen in one direction and overflow in the other, keeping its shape.</summary>
public sealed class BgAdjust : Component
{
    /// <summary>The component's own node when not set.</summary>
    public Node? scaleTarget;
    /// <summary>The picture's width over its height.</summary>
    public float presetRatio;

    protected override void Start()
    {
        var target = scaleTarget ??= Node;
        if (presetRatio == 0) presetRatio = (float)Constants.ScreenResolution.X / Constants.ScreenResolution.Y;

        bool acrossWidth = presetRatio <= Screen.Aspect;
        (target.AnchorMin, target.AnchorMax) = acrossWidth ? (Anchor.Left, Anchor.Right) : (Anchor.Bottom, Anchor.Top);
        target.AnchoredPosition *= acrossWidth ? Vector2.UnitY : Vector2.UnitX;
        target.SizeDelta = Vector2.Zero;
        if (acrossWidth) target.Height = target.Width / presetRatio;
        else target.Width = target.Height * presetRatio;
    }
}
