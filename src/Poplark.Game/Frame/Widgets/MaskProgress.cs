namespace Poplark.Frame;

/// <summary>A bar that uncovers a full-length fill from the left.</summary>
public sealed class MaskProgress(float widthProgress) : Component
{
    /// <summary>Wraps a fill, sized as the full bar, in its mask. Place the result over the track.</summary>
    public static Node Around(Node fill) => new Node("Progress").Sized(fill.Width, fill.Height).Containing(
        new Node("Mask").Docked(Anchor.Left).Sized(fill.Width, fill.Height).With(new Mask()).With(new MaskProgress(fill.Width))
            .Containing(fill.Docked(Anchor.Left)));

    public void FillProgress(float fillAmount) => Node.Width = MathF.Max(fillAmount, 0) * widthProgress;
}
