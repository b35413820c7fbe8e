namespace Poplark.Board;

/// <summary>One entry of the editor's palette: a kind in a colour. Clicking it makes it the brush.</summary>
public sealed class EditorBall : Component, IPressHandler
{
    public required BubbleType ID { get; init; }

    public required BubbleColor Color { get; init; }

    public BubbleColor SubColor => BubbleColor.None;

    public required string Name { get; init; }

    /// <summary>What a painted cell shows.</summary>
    public required Sprite Picture { get; init; }

    /// <summary>Drawn over <see cref="Picture"/> for a kind that looks like a plain bubble beneath, such as the ghost.</summary>
    public Sprite? Cover { get; init; }

    public required Node Selection { get; init; }

    /// <summary>The kind's name and the colour's number: Normal1 is the red plain bubble, Target0 the lark.</summary>
    public string Key => KeyOf(ID, Color);

    public static string KeyOf(BubbleType type, BubbleColor color) => $"{type}{(int)color}";

    public void SetSelected(bool selected) => Selection.Active = selected;

    void IPressHandler.OnPointerClick(PointerEvent pointer) => MapEditor.Instance.Select(this);
}
