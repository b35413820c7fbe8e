using System.Globalization;

namespace Poplark.Engine;

/// <summary>One line of text that the player types. The label is expected to be left-aligned or centred, the caret its sibling.</summary>
public sealed class TextField(Label label, Node caret) : Component, IPressHandler, ITypingTarget
{
    private const float BlinkSeconds = 0.5f;

    private int caretIndex;
    private float lastEditAt;

    public event Action<string>? Changed;

    /// <summary>The player pressed Enter or Escape, or pressed somewhere else.</summary>
    public event Action<string>? EndedEditing;

    /// <summary>0 sets no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused => Node.App.Input.Focus == this;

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

    public void OnFocusLost()
    {
        if (!IsFocused)
            return;
        Node.App.Input.Focus = null;
        caret.Active = false;
        EndedEditing?.Invoke(Text);
    }

    void IPressHandler.OnPointerClick(PointerEvent pointer) => Focus();

    void ITypingTarget.OnText(string text)
    {
        text = Cut(string.Concat(text.Where(c => !char.IsControl(c))), CharacterLimit > 0 ? CharacterLimit - Text.Length : int.MaxValue);
        Show(Text.Insert(caretIndex, text), caretIndex + text.Length);
    }

    void ITypingTarget.OnKey(Key key)
    {
        int[] stops = [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];
        int before = stops.LastOrDefault(stop => stop < caretIndex), after = stops.FirstOrDefault(stop => stop > caretIndex, Text.Length);
        switch (key)
        {
            case Key.Enter or Key.Back: OnFocusLost(); break;
            case Key.Backspace: Show(Text.Remove(before, caretIndex - before), before); break;
            case Key.Delete: Show(Text.Remove(caretIndex, after - caretIndex), caretIndex); break;
            case Key.Left: Show(Text, before); break;
            case Key.Right: Show(Text, after); break;
            case Key.Home: Show(Text, 0); break;
            case Key.End: Show(Text, Text.Length); break;
        }
    }

    internal override void OnAdded() => (label.ReadsTags, caret.Active) = (false, false);

    protected override void OnDisable() => OnFocusLost();

    protected override void Update() => caret.Active = IsFocused && (int)((Clock.RealTime - lastEditAt) / BlinkSeconds) % 2 == 0;

    /// <summary>Never cuts between the halves of a surrogate pair.</summary>
    private static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..Math.Max(0, length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    private void Show(string text, int caretAt)
    {
        bool changed = text != label.Text;
        (label.Text, caretIndex, lastEditAt) = (text, caretAt, Clock.RealTime);
        if (IsFocused)
            caret.Position = label.Node.ToWorld(label.CaretPlace(caretIndex));
        if (changed)
            Changed?.Invoke(text);
    }
}
