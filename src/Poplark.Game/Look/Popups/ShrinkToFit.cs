namespace Poplark.Look;

/// <summary>Scales its node down while it would not fit in its parent with this much to spare.</summary>
public sealed class ShrinkToFit(Vector2 spare) : Component
{
    protected override void LateUpdate()
    {
        var ratio = (Node.Parent!.Size - spare) / Node.Size;
        if (ratio is { X: > 0, Y: > 0 })
            Node.LocalScale = new Vector2(MathF.Min(1, MathF.Min(ratio.X, ratio.Y)));
    }
}
