namespace Poplark.Frame;

/// <summary>The loading overlay's bar. It glides to each new value, and the cat walks along with it.</summary>
public sealed class LoadingProgressBar(Slider progressBar, Node walker) : Component
{
    /// <summary>Bar lengths a second.</summary>
    private const float GlideSpeed = 1.6f;
    private const float FadeSeconds = 0.25f;

    public float Fraction { get; private set; }

    public void UpdateProgressBar(float fraction) => Fraction = Maths.Clamp01(fraction);

    /// <summary>Fades the whole overlay away.</summary>
    public Wait FadeOut() => Node.TweenFade(0, FadeSeconds).RealTime().Wait();

    protected override void Awake()
    {
        Node.Faded(0).TweenFade(1, FadeSeconds).RealTime();
        Update();
    }

    protected override void Update()
    {
        progressBar.Value = Maths.MoveTowards(progressBar.Value, Fraction, GlideSpeed * Clock.RealDeltaTime);
        walker.LocalX = (progressBar.Value - 0.5f) * (progressBar.Node.Width - progressBar.Node.Height);
    }
}
