namespace Poplark.Play;

/// <summary>A bar that eases to a fill between 0 and 1, with an optional percentage label.</summary>
public sealed class UIEnergyBar(Slider fill, Label? txtLabel = null) : Component
{
    private const float Percent = 100;

    private Tween? running;

    public float startValue { get; init; } = 1;

    public float animDuration { get; init; } = 0.2f;

    /// <summary>The fill shown now, from 0 to 1.</summary>
    public float Amount => fill.NormalizedValue;

    /// <summary>The length of the track in canvas units.</summary>
    public float GetFillWidth() => fill.Node.Width;

    /// <summary>Eases to the amount, calling back on every step. A negative amount is ignored.</summary>
    public Tween? UpdateValue(float amount, Action? onUpdate = null)
    {
        if (amount < 0)
            return null;
        running?.Kill();
        running = Tween.Value(Node, fill.NormalizedValue, amount, animDuration, value => fill.NormalizedValue = value)
            .Ease(Ease.OutQuad).OnUpdate(onUpdate);
        txtLabel?.Text = $"{(int)(amount * Percent)}%";
        return running;
    }

    protected override void Awake() => fill.NormalizedValue = startValue;
}
