/*
 * Builds the nodes of a text field, a tick box and a dropdown, each on the same stretched art with
 * a hit area from Blank. The parts a control works on are made or caught with As while its content
 * is put together, then passed to its constructor, so Containing has to come before the With that
 * uses them. The dropdown is given a callback to Unfolded instead of finished rows.
 */
namespace Poplark.Look;

/// <summary>Controls that hold a value.</summary>
public static class Forms
{
    private const float RowHeight = 64;
    private const int MostRowsUnfolded = 8;

    /// <summary>A node with a <see cref="TextField"/>.</summary>
    public static Node Field(float width, int characterLimit = 0, float height = RowHeight)
    {
        var caret = new Node("Caret").Sized(3, height * 0.55f).With(new Image { Color = Tone.Teal.Main() });
        // Zero wide to begin with, so a new field shows no selection.
        var selection = new Node("Selection").Sized(0, height * 0.6f).With(new Image { Color = Tone.Teal.Main().WithAlpha(0.3f) });
        return Blank("Field", width, height)
            .Containing(selection, Texts.Line(Phrase.Empty, TextStyles.Strong, width - 28).As(out Label label), caret)
            .With(new TextField(label, caret, selection) { CharacterLimit = characterLimit });
    }

    /// <summary>A node with a <see cref="Toggle"/>, drawn as a box to tick.</summary>
    public static Node Check(float size = RowHeight) =>
        Blank("Check", size, size).Containing(Picture.Of("icons/tick", size * 0.9f).As(out Node tick)).With(new Toggle(tick));

    /// <summary>A node with a <see cref="Dropdown"/>.</summary>
    public static Node Choice(float width, IReadOnlyList<string> options, float height = RowHeight) =>
        Blank("Choice", width, height)
            .Containing(
                Texts.Line(Phrase.Empty, TextStyles.Strong, width - 64).At(-16, 0).As(out Label caption),
                Picture.Of("icons/down", 30).Tinted(Palette.SoftInk).Pinned(Anchor.Right, -26, 0))
            .With(new Dropdown(caption, (texts, pick) => Unfolded(width, texts, pick)) { Options = options });

    private static Node Blank(string name, float width, float height) =>
        Picture.Stretched("kit/panels#field", width, height).Named(name).With(new HitArea());

    private static Node Unfolded(float width, IReadOnlyList<string> options, Action<int> pick)
    {
        // Rows report their index, not their text, so two equal options stay distinct even though
        // their nodes share a name.
        var rows = Stack.Column(0, options.Select((option, index) => Buttons.Of(
            Picture.Space(width, RowHeight).Containing(Texts.Line(Phrase.Raw(option), TextStyles.Strong, width - 28)),
            () => pick(index)).Named(option)));
        // The added 16 makes up for the insets of 6 and 10. Three options give 3 * 64 + 16 = 208;
        // twenty stop at 8 * 64 + 16 = 528 and scroll.
        return Panels.Card(width, (Math.Min(options.Count, MostRowsUnfolded) * RowHeight) + 16).Containing(ScrollView.Upright(rows).Filling(0, 6, 0, 10));
    }
}
