namespace Poplark.Frame;

/// <summary>The loading overlay's bar.</summary>
public sealed partial class LoadingProgressBar : Component
{
    public float Fraction { get; private set; }

    public void UpdateProgressBar(float fraction) => Fraction = Maths.Clamp01(fraction);

    public Wait FadeOut() => Wait.Frame;
}
