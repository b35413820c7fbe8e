namespace Poplark.Look;

/// <summary>Labels. Each shrinks to fit the room it is given.</summary>
public static class Texts
{
    /// <summary>One line in a box of fixed width.</summary>
    public static Node Line(Phrase phrase, TextStyle style, float width = Dialog.InnerWidth, TextAlign align = TextAlign.Center) =>
        Make(phrase, new Label(style) { Align = align }).Sized(width, style.Size * 1.3f);

    /// <summary>Wrapped lines in a fixed box.</summary>
    public static Node Box(Phrase phrase, TextStyle style, float width, float height, TextAlign align = TextAlign.Center) =>
        Make(phrase, new Label(style) { Align = align, Wraps = true }).Sized(width, height);

    /// <summary>One line whose node is just as wide as the text, for rows.</summary>
    public static Node Snug(Phrase phrase, TextStyle style, float maxWidth = Dialog.InnerWidth) =>
        Make(phrase, new Label(style) { HugsWithin = new Vector2(maxWidth, 0) });

    /// <summary>Wrapped lines whose node is just as tall as the text, for columns.</summary>
    public static Node Paragraph(Phrase phrase, TextStyle? style = null, float width = Dialog.InnerWidth) =>
        Make(phrase, new Label(style ?? TextStyles.Body) { Wraps = true, HugsWithin = new Vector2(width, 0) });

    public static Node Heading(Phrase phrase, float width = Dialog.InnerWidth) => Line(phrase, TextStyles.Heading, width);

    public static Node Note(Phrase phrase, float width = Dialog.InnerWidth) => Paragraph(phrase, TextStyles.Note, width);

    /// <summary>Sets a label's text so that it follows the language.</summary>
    public static void Say(this Label label, Phrase phrase) =>
        (label.Node.Find<LocalisedText>() ?? label.Node.Add(new LocalisedText(label))).Say(phrase);

    private static Node Make(Phrase phrase, Label label)
    {
        var node = new Node("Text").With(label);
        label.Say(phrase);
        return node;
    }
}
