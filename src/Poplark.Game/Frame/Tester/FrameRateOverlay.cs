namespace Poplark.Frame;

/// <summary>
/// The plain frame rate over every scene, for anyone who starts the game asking for it (<c>--fps</c>).
/// Unlike the tester's counter it waits for no word from the backend.
/// </summary>
public sealed class FrameRateOverlay : Singleton<FrameRateOverlay>
{
    private const float Width = 116, Left = 116;

    protected override bool KeepAlive => true;

    protected override void Awake()
    {
        if (App.ServiceOrNull<Wanted>() is null)
            return;
        // Whole pixels to the unit keep the figures sharp on any screen.
        Node.AddChild(Canvas.Create("FrameRate", Depth.Outside).With(new ConstantPixelScaleAdjust()).Containing(
            // Along the top edge above the first counter of every scene's top bar, and right of the story's back
            // button: lower, it would cover the map's lives; every corner holds a button or the banner.
            Texts.Line(Phrase.Empty, TextStyles.Bright.Sized(22), Width).Named("FPS").Pinned(Anchor.TopLeft, Left + (Width / 2), -10)
                .With(new FPS())));
    }

    /// <summary>Provided by the host when the counter should show.</summary>
    public sealed class Wanted;
}
