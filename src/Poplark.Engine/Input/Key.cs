namespace Poplark.Engine;

public enum Key { Back, Enter, Backspace, Delete, Left, Right, Home, End, SelectAll }

/// <summary>Whatever has the keyboard.</summary>
public interface ITypingTarget
{
    void OnText(string text);

    void OnKey(Key key);

    /// <summary>The player pressed somewhere else.</summary>
    void OnFocusLost();
}
