namespace Poplark.Frame;

/// <summary>A bar that uncovers a full-length fill from the left.</summary>
public sealed class MaskProgress(float widthProgress) : Component
{
    /// <summary>Wraps a fill, sized as the full bar, in its mask. Place the result over the track.</summary>
    /// <param name="cornerRadius">Rounds the cut end as the fill's own ends are rounded.</param>
    public static Node Around(Node fill, float cornerRadius = 0) => new Node("Masked").Sized(fill.Width, fill.Height).Containing(
        new Node("Mask").Docked(Anchor.Left).Sized(fill.Width, fill.Height).With(new Mask { CornerRadius = cornerRadius })
            .With(new MaskProgress(fill.Width)).Containing(fill.Docked(Anchor.Left)));

    public void FillProgress(float fillAmount) => Node.Width = MathF.Max(fillAmount, 0) * widthProgress;
}
