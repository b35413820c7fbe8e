namespace Poplark.Frame;

/// <summary>A language of the game: the code of its texts and flag, and what it calls itself.</summary>
public sealed record GameLanguage(string Code, string OwnName)
{
    /// <summary>In display order.</summary>
    public static IReadOnlyList<GameLanguage> All { get; } =
    [
        new("en", "English"),
        new("es", "Español"),
        new("pt", "Português"),
        new("de", "Deutsch"),
        new("ru", "Русский"),
        new("vi", "Tiếng Việt"),
    ];

    /// <summary>Its row in a list: flag, name and, on the green card of the chosen one, a tick.</summary>
    public Node Row(bool chosen) =>
        Panels.Card(Dialog.InnerWidth, 92, chosen ? Tone.Go : null).Named(chosen ? "Chosen" : "NotChosen").Containing(
            Picture.Of($"flags/{Code}", 62).Pinned(Anchor.Left, 54, 3),
            Texts.Line(Phrase.Raw(OwnName), TextStyles.Heading, 300, TextAlign.Left).Docked(Anchor.Left, 104, 3),
            chosen ? Picture.Of("icons/tick", 56).Pinned(Anchor.Right, -50, 3) : null);
}
