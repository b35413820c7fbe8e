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
        if (Node.Find<Stack>() is not { } stack)
            return;
        least ??= stack.Padding.Y;
        var first = FirstShown();
        float rise = first is null ? 0 : Math.Max(0, HighestTop(first) - TopOf(first));
        stack.Padding = stack.Padding with { Y = least.Value + MathF.Ceiling(rise) };
    }

    private Node? FirstShown()
    {
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is { Active: true, IgnoresLayout: false, Size.Y: > 0 })
                return children[i];
        }
        return null;
    }

    private float TopOf(Node part) => part.Rect.Transformed(part.LocalToWorld * Inverse(Node.LocalToWorld)).Top;

    private float HighestTop(Node part)
    {
        float top = TopOf(part);
        var children = part.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                top = Math.Max(top, HighestTop(children[i]));
        }
        return top;
    }

    private static Matrix3x2 Inverse(Matrix3x2 matrix) => Matrix3x2.Invert(matrix, out var inverse) ? inverse : Matrix3x2.Identity;
}
