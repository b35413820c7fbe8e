namespace Poplark.Frame;

/// <summary>Gives a canvas another reference size on screens as wide as a tablet's.</summary>
public sealed class EndlessCanvasAdjust : Component
{
    private const float PhoneHeightToWidth = 1.5f;

    public float xSize = 960, ySize = 1280;

    protected override void Awake()
    {
        if (Screen.Height < PhoneHeightToWidth * Screen.Width) Node.Get<Canvas>().ReferenceResolution = new Vector2(xSize, ySize);
    }
}
