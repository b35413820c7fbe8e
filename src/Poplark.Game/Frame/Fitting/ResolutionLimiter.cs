namespace Poplark.Frame;

/// <summary>Caps the detail at which a very wide screen is drawn. The window itself stays the player's to size.</summary>
public sealed class ResolutionLimiter : Component
{
    private const int FrameRate = 60;

    public int refWidth = 1080;

    protected override void Start()
    {
        if (Screen.Width <= refWidth) return;
        App.ServiceOrNull<Renderer>()?.WidthLimit = refWidth;
        App.Current.TargetFrameRate = FrameRate;
    }
}
