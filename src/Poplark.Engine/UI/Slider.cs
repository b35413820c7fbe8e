namespace Poplark.Engine;

/// <summary>A value shown as the length of a fill across its parent. It is a progress bar unless it is interactable.</summary>
public sealed class Slider(Node fill) : Component, IPressHandler, IDragHandler
{
    private float value;

    public event Action<float>? Changed;

    public bool Interactable { get; set; }
    public float MinValue { get; set; }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = this.value;
        }
    } = 1;

    /// <summary>The share of the track that any progress fills at least, so that a rounded fill keeps its shape.</summary>
    public float LeastFill { get; init; }

    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            this.value = Math.Clamp(value, MinValue, MathF.Max(MinValue, MaxValue));
            Show();
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    public float NormalizedValue { get => Maths.InverseLerp(MinValue, MaxValue, value); set => Value = Maths.Lerp(MinValue, MaxValue, value); }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    internal override void OnAdded() => Show();

    private void Follow(PointerEvent pointer)
    {
        if (Interactable)
            NormalizedValue = Maths.InverseLerp(Node.Rect.X, Node.Rect.Right, Node.ScreenToLocal(pointer.Position).X);
    }

    private void Show()
    {
        fill.Active = NormalizedValue > 0;
        fill.AnchorMax = fill.AnchorMax with { X = MathF.Max(NormalizedValue, LeastFill) };
    }
}
