namespace Poplark.Frame;

/// <summary>
/// The plain frame rate over every scene, for anyone who starts the game asking for it (<c>--fps</c>).
/// Unlike the tester's counter it waits for no word from the backend.
/// </summary>
public sealed class FrameRateOverlay : Singleton<FrameRateOverlay>
{
    protected override bool KeepAlive => true;

    protected override void Awake()
    {
        if (App.ServiceOrNull<Wanted>() is null)
            return;
        // Whole pixels to the unit keep the figures sharp on any screen.
        Node.AddChild(Canvas.Create("FrameRate", Depth.Outside).With(new ConstantPixelScaleAdjust()).Containing(
            // Top left, where no scene keeps a button: the counters of the map and the level sit to the right of it.
            Texts.Line(Phrase.Empty, TextStyles.Bright.Sized(22), 160).Named("FPS").Pinned(Anchor.TopLeft, 90, -18).With(new FPS())));
    }

    /// <summary>Provided by the host when the counter should show.</summary>
    public sealed class Wanted;
}
