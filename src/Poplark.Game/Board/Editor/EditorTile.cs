namespace Poplark.Board;

/// <summary>
/// One cell of the editor's grid. A press starts a stroke; a finger that comes over the cell during the stroke paints
/// it once, until it leaves.
/// </summary>
public sealed class EditorTile : Component, IPressHandler, IHoverHandler
{
    public const int Empty = -1;

    public required Image avatar { get; init; }

    public required Image subAvatar { get; init; }

    /// <summary>X is the row and Y the column; an <see cref="XMLTile.ID"/> of <see cref="Empty"/> is an empty cell.</summary>
    public XMLTile Data { get; init; } = new(Empty, 0, 0);

    public bool isTouch { get; private set; }

    public bool IsEmpty => Data.ID == Empty;

    public Cell Cell => Data.Cell;

    public void Clear()
    {
        (Data.ID, Data.Color, Data.SubColor) = (Empty, 0, 0);
        avatar.Node.Active = subAvatar.Node.Active = false;
    }

    /// <summary>Shows a kind in its colours; the second picture goes over the first: the half of a second colour, or a cover.</summary>
    public void Show(BubbleType type, BubbleColor color, BubbleColor subColor, Sprite picture, Sprite? second = null)
    {
        (Data.ID, Data.Color, Data.SubColor) = ((int)type, (int)color, (int)subColor);
        avatar.Sprite = picture;
        avatar.Node.Active = true;
        avatar.Node.LocalRotation = type == BubbleType.Rubber && color == BubbleColor.Blue ? 180 : 0;
        subAvatar.Node.Active = second != null;
        if (second != null)
            subAvatar.Sprite = second;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        MapEditor.Instance.IsSpawning = true;
        Touch();
    }

    public void OnPointerUp(PointerEvent pointer) => MapEditor.Instance.EndStroke();

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (MapEditor.Instance.IsSpawning)
            Touch();
    }

    public void OnPointerExit(PointerEvent pointer) => isTouch = false;

    public void Release() => isTouch = false;

    private void Touch()
    {
        if (isTouch)
            return;
        isTouch = true;
        MapEditor.Instance.Paint(this);
    }
}
