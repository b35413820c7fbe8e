/*
 * Turns pointer events on an item into callbacks and a short change of size. Awake stores the
 * resting scale; a press tweens away from it and a release tweens back. The interactable flag
 * gates only the callbacks, and playAnimationOnInteract only the scaling, so an item that ignores
 * taps can still swell.
 */
namespace Story;

/// <summary>The touch on a repair item: it swells under the finger, and a tap raises <see cref="OnClick"/>.</summary>
public sealed class InputRepairWithCollider : StoryBehaviour, IPressHandler
{
    private const float PressSeconds = 0.05f;

    private Vector2 defaultScale;
    private Tween? tween;

    public Action? OnClick { get; set; }
    public Action? OnDown { get; set; }
    public Action? OnUp { get; set; }
    public float scale { get; set; } = 1.05f;
    public bool interactable { get; set; } = true;
    public bool playAnimationOnInteract { get; set; } = true;
    public bool obeyTimeScale { get; set; }

    public void SetInteractable(bool value) => interactable = value;

    public void SetAnimationOnInteract(bool value) => playAnimationOnInteract = value;

    /// <summary>
    /// Multiplies the scale the node has now: from a rest of 1, the default gives 1.05.
    /// </summary>
    public void IncreaseSize() => ScaleTo(Node.LocalScale * scale);

    public void DecreaseSize() => ScaleTo(defaultScale);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (playAnimationOnInteract)
            IncreaseSize();
        if (interactable)
            OnDown?.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (playAnimationOnInteract)
            DecreaseSize();
        if (interactable)
            OnUp?.Invoke();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (interactable)
            OnClick?.Invoke();
    }

    protected override void Awake() => defaultScale = Node.LocalScale;

    protected override void OnEnable()
    {
        // OnDisable can stop a tween halfway, so the resting scale is restored here, unless the
        // difference is mere rounding.
        if (Vector2.DistanceSquared(Node.LocalScale, defaultScale) >= 1e-10f)
            Node.LocalScale = defaultScale;
    }

    protected override void OnDisable() => tween?.Kill();

    private void ScaleTo(Vector2 size)
    {
        tween?.Kill();
        // Runs in real time unless obeyTimeScale is set, so a press still responds while the clock
        // is stopped.
        tween = Node.TweenScale(size, PressSeconds).RealTime(!obeyTimeScale);
    }
}
