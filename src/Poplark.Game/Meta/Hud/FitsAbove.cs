namespace Poplark.Meta;

/// <summary>
/// Scales a column that hangs from its top edge so that it ends above the first shown of the nodes beneath it, and
/// never grows past its usual size. A short screen gets smaller icons rather than icons under the play area's corners.
/// </summary>
public sealed class FitsAbove(float most, float spare, params Node[] floors) : Component
{
    /// <summary>Smaller than this, captions stop being readable; the column then runs on behind what lies beneath.</summary>
    private const float Least = 0.6f;

    protected override void LateUpdate()
    {
        if (Node.Size.Y <= 0 || Node.Parent is not { } parent)
            return;
        float top = parent.ToLocal(Node.ToWorld(new Vector2(0, Node.Rect.Top))).Y;
        float floor = floors.FirstOrDefault(IsShown) is { } below ? parent.ToLocal(below.ToWorld(new Vector2(0, below.Rect.Top))).Y : top - (most * Node.Size.Y);
        float scale = Math.Clamp((top - floor - spare) / Node.Size.Y, Least, most);
        if (MathF.Abs(scale - Node.LocalScale.X) > 0.001f)
            Node.LocalScale = new Vector2(scale);
    }

    private static bool IsShown(Node node) => node.ActiveInScene && node.Size.Y > 0;
}
