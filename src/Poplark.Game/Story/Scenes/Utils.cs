namespace Story;

/// <summary>The story's small sums.</summary>
public static class Utils
{
    /// <summary>Far off any screen: where a pointer waits before it has somewhere to point.</summary>
    public static readonly Vector2 deVector = new(9999, 9999);

    public static Vector2 CalculateBezierPoint(float t, Vector2 start, Vector2 p1, Vector2 p2, Vector2 end)
    {
        float u = 1 - t;
        return (u * u * u * start) + (3 * u * u * t * p1) + (3 * u * t * t * p2) + (t * t * t * end);
    }

    /// <summary>The content position that brings a target inside a scrolled list to the middle of its view, as far as the list goes.</summary>
    public static Vector2 GetAnchoredPositionSnapMove(ScrollView scrollRect, Node target)
    {
        var content = scrollRect.Content;
        var before = content.LocalPosition;
        scrollRect.CenterOn(target);
        var snapped = content.AnchoredPosition;
        content.LocalPosition = before;
        return snapped;
    }

    public static void SnapTo(ScrollView scrollRect, Node target) => scrollRect.CenterOn(target);
}
