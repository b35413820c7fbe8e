namespace Poplark.Frame;

public static class HelperMethod
{
    /// <summary>The digits of a text, in order: "quest_12a3" gives "123".</summary>
    public static string ExtractNumbers(string text) => string.Concat(text.Where(char.IsAsciiDigit));
}
