using System.Globalization;

namespace Poplark.Engine;

/// <summary>
/// One line of text that the player types. The label is expected to be left-aligned or centred, the caret its sibling,
/// and the selection's mark, if given, a sibling drawn before the label.
/// </summary>
public sealed class TextField(Label label, Node caret, Node? selectionMark = null) : Component, IPressHandler, ITypingTarget
{
    private const float BlinkSeconds = 0.5f;

    private int caretIndex;

    /// <summary>Where the selection began; the caret is its other end, so nothing is selected while the two are equal.</summary>
    private int anchorIndex;

    private float lastEditAt;

    public event Action<string>? Changed;

    /// <summary>The player pressed Enter or Escape, or pressed somewhere else.</summary>
    public event Action<string>? EndedEditing;

    /// <summary>0 sets no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused => Node.App.Input.Focus == this;

    private int SelectionStart => Math.Min(anchorIndex, caretIndex);

    private int SelectionEnd => Math.Max(anchorIndex, caretIndex);

    private bool HasSelection => anchorIndex != caretIndex;

    public string Text
    {
        get => label.Text;
        set
        {
            string kept = Cut(value, CharacterLimit > 0 ? CharacterLimit : int.MaxValue);
            Show(kept, kept.Length);
        }
    }

    public void Focus()
    {
        Node.App.Input.Focus = this;
        Show(Text, Text.Length);
    }

    /// <summary>Selects the whole text, so that what is typed next replaces it.</summary>
    public void SelectAll() => Show(Text, Text.Length, anchorAt: 0);

    public void OnFocusLost()
    {
        if (!IsFocused)
            return;
        Node.App.Input.Focus = null;
        caret.Active = false;
        Show(Text, caretIndex);
        EndedEditing?.Invoke(Text);
    }

    void IPressHandler.OnPointerClick(PointerEvent pointer) => Focus();

    /// <summary>Typing over a selection replaces it.</summary>
    void ITypingTarget.OnText(string text)
    {
        string kept = Text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        text = Cut(string.Concat(text.Where(c => !char.IsControl(c))), CharacterLimit > 0 ? CharacterLimit - kept.Length : int.MaxValue);
        Show(kept.Insert(SelectionStart, text), SelectionStart + text.Length);
    }

    void ITypingTarget.OnKey(Key key)
    {
        int[] stops = [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];
        int before = stops.LastOrDefault(stop => stop < caretIndex), after = stops.FirstOrDefault(stop => stop > caretIndex, Text.Length);
        var (start, end) = (SelectionStart, SelectionEnd);
        switch (key)
        {
            case Key.Enter or Key.Back: OnFocusLost(); break;
            case Key.SelectAll: SelectAll(); break;
            case Key.Backspace or Key.Delete when HasSelection: Show(Text.Remove(start, end - start), start); break;
            case Key.Backspace: Show(Text.Remove(before, caretIndex - before), before); break;
            case Key.Delete: Show(Text.Remove(caretIndex, after - caretIndex), caretIndex); break;
            case Key.Left: Show(Text, HasSelection ? start : before); break;
            case Key.Right: Show(Text, HasSelection ? end : after); break;
            case Key.Home: Show(Text, 0); break;
            case Key.End: Show(Text, Text.Length); break;
        }
    }

    internal override void OnAdded()
    {
        (label.ReadsTags, caret.Active) = (false, false);
        selectionMark?.Active = false;
    }

    protected override void OnDisable() => OnFocusLost();

    protected override void Update() => caret.Active = IsFocused && (int)((Clock.RealTime - lastEditAt) / BlinkSeconds) % 2 == 0;

    /// <summary>Never cuts between the halves of a surrogate pair.</summary>
    private static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..Math.Max(0, length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    /// <param name="anchorAt">The selection's other end; by default the caret, so that nothing is selected.</param>
    private void Show(string text, int caretAt, int? anchorAt = null)
    {
        bool changed = text != label.Text;
        (label.Text, caretIndex, anchorIndex, lastEditAt) = (text, caretAt, anchorAt ?? caretAt, Clock.RealTime);
        if (IsFocused)
            caret.Position = label.Node.ToWorld(label.CaretPlace(caretIndex));
        MarkSelection();
        if (changed)
            Changed?.Invoke(text);
    }

    private void MarkSelection()
    {
        if (selectionMark == null)
            return;
        selectionMark.Active = IsFocused && HasSelection;
        if (!selectionMark.Active)
            return;
        var (from, to) = (label.CaretPlace(SelectionStart), label.CaretPlace(SelectionEnd));
        selectionMark.Position = label.Node.ToWorld((from + to) / 2);
        selectionMark.Size = selectionMark.Size with { X = to.X - from.X };
    }
}
