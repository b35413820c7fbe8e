namespace Poplark.Engine;

/// <summary>
/// Keeps room at the top of a column for whatever hangs above its first shown item, such as a ribbon or a tag on a
/// card's top edge, which the mask of the list's viewport would otherwise cut off while the list stands at its top.
/// </summary>
public sealed class RoomAboveFirst : Component
{
    private float? least;

    protected override void LateUpdate()
    {
        if (Node.Get<Stack>() is not { } stack)
            return;
        least ??= stack.Padding.Y;
        var first = Node.Children.FirstOrDefault(child => child.Active && !child.IgnoresLayout && child.Size.Y > 0);
        float rise = first is null ? 0 : Math.Max(0, HighestTop(first) - TopOf(first));
        stack.Padding = stack.Padding with { Y = least.Value + MathF.Ceiling(rise) };
    }

    private float TopOf(Node part) => part.Rect.Transformed(part.LocalToWorld * Inverse(Node.LocalToWorld)).Top;

    private float HighestTop(Node part)
    {
        float top = TopOf(part);
        foreach (var child in part.Children)
        {
            if (child.Active)
                top = Math.Max(top, HighestTop(child));
        }
        return top;
    }

    private static Matrix3x2 Inverse(Matrix3x2 matrix) => Matrix3x2.Invert(matrix, out var inverse) ? inverse : Matrix3x2.Identity;
}
