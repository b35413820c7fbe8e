namespace Poplark.Engine;

/// <summary>A choice of one text from a list that unfolds under it.</summary>
/// <param name="makeList">Builds the unfolded list from the options and the call that picks one.</param>
public sealed class Dropdown(Label caption, Func<IReadOnlyList<string>, Action<int>, Node> makeList) : Component, IPressHandler
{
    private const int AboveEverything = 32000;

    private Node? unfolded;

    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = [];

    public int Value
    {
        get;
        set
        {
            int before = field;
            field = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            caption.Text = Options.ElementAtOrDefault(field) ?? "";
            if (field != before)
                Changed?.Invoke(field);
        }
    }

    void IPressHandler.OnPointerClick(PointerEvent pointer)
    {
        if (unfolded is not null)
        {
            Fold();
            return;
        }
        // A press anywhere outside the list lands on this sheet, and so comes back here to fold it.
        var outside = new Node("Outside").With(new HitArea { Margin = Screen.Width + Screen.Height });
        var list = makeList(Options, Pick).Pivoted(Anchor.Top).Pinned(Anchor.Bottom);
        unfolded = Node.AddChild(new Node("Options").Filling().Sorted(AboveEverything).Containing(outside, list));
        if (list.ScreenRect.Y < 0)
            list.Pivoted(Anchor.Bottom).Pinned(Anchor.Top);
    }

    protected override void OnDisable() => Fold();

    private void Pick(int index)
    {
        Fold();
        Value = index;
    }

    private void Fold()
    {
        unfolded?.Destroy();
        unfolded = null;
    }
}
