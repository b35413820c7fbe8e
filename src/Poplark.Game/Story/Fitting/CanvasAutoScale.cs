namespace Story;

/// <summary>Lets a canvas keep its width on tall screens and its height on wide ones.</summary>
public class CanvasAutoScale : StoryBehaviour
{
    private Canvas? canvasScaler;

    public float aspectRatioThresold { get; init; } = 0.6f;
    public float aboveRatio { get; init; } = 1;
    public float belowRatio { get; init; }

    /// <summary>Seconds of game time before the canvas is fitted, for a canvas whose screen settles late.</summary>
    public float delay { get; init; }

    public float Match(float aspect) => aspect >= aspectRatioThresold ? aboveRatio : belowRatio;

    public virtual void RescaleElements() => (canvasScaler ??= Node.Get<Canvas>()).MatchWidthOrHeight = Match(Screen.Aspect);

    public void Destroy() => Node.Destroy();

    protected override void OnEnable()
    {
        if (delay > 0)
            After(delay, RescaleElements);
        else
            RescaleElements();
    }
}
