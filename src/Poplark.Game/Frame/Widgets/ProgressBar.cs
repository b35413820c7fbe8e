namespace Poplark.Frame;

/// <summary>A bar whose node is the track and whose first child, docked left, is stretched as the fill.</summary>
public sealed class ProgressBar : Component
{
    /// <summary>The fill's width at 0.</summary>
    public float offset;

    private Node Fill => Node.Children[0];

    public void Evaluate(float t) => Fill.Width = WidthAt(t);

    /// <summary>Runs in real time, so that it also fills behind a pause.</summary>
    public Tween EvaluateTween(float oldT, float newT, float duration) =>
        Tween.Value(Node, WidthAt(oldT), WidthAt(newT), duration, width => Fill.Width = width).Ease(Ease.Linear).RealTime();

    private float WidthAt(float t) => offset + (Maths.Clamp01(t) * Node.Width);
}
