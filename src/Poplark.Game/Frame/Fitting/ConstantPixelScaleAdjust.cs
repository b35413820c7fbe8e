namespace Poplark.Frame;

/// <summary>Scales a canvas by a whole number of pixels to the unit.</summary>
public sealed class ConstantPixelScaleAdjust : Component
{
    public int originWidth = (int)Canvas.DesignSize.X;

    // On a screen narrower than the origin the quotient is 0, which would make the canvas vanish.
    protected override void Awake() => Node.Get<Canvas>().ConstantScaleFactor = Math.Max(1, Screen.Width / originWidth);
}
