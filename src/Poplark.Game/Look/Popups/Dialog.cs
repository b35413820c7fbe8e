namespace Poplark.Look;

/// <summary>The frame of a popup: a dark cover, and a wooden panel with a ribbon that grows to hold a column of things.</summary>
public sealed record Dialog(Phrase? Title, Action? OnClose)
{
    /// <summary>The room inside a dialog of the usual width.</summary>
    public const float InnerWidth = 500;

    private const float Side = 46, UnderRibbon = 86, Foot = 68;

    public Tone Tone { get; init; } = Tone.Berry;

    /// <summary>Up to 590 fits the screen.</summary>
    public float ContentWidth { get; init; } = InnerWidth;

    public float Gap { get; init; } = 22;

    /// <summary>Stands behind the ribbon and looks over it: a character, a chest.</summary>
    public Node? Crest { get; init; }

    /// <param name="onClose">Without it there is no cross.</param>
    public static Dialog Titled(Phrase title, Action? onClose = null) => new(title, onClose);

    public static Dialog Plain(Action? onClose = null) => new(null, onClose);

    /// <summary>A popup with no frame: a cover and a body that comes and goes with "Appear" and "Disappear".</summary>
    public static Node Over(Node body, bool covered = true)
    {
        var cover = covered ? Panels.Cover() : new Node("Cover");
        var stage = new Node("Stage").Filling().Containing(body);
        return new Node("Popup").Filling().Containing(cover, stage).With(PopupMotion.Of(cover, stage));
    }

    /// <summary>The whole popup. Its column is the node "Body", its heading the label "Title".</summary>
    public Node Containing(params IEnumerable<Node?> content) => Over(Body(content));

    /// <summary>The panel alone, for a popup that shows one of several over the same cover.</summary>
    public Node Body(params IEnumerable<Node?> content)
    {
        float width = ContentWidth + (2 * Side);
        var body = new Node("Body").Containing(
                Crest?.Floating().Pinned(Anchor.Top, Crest.AnchoredPosition.X, Crest.AnchoredPosition.Y),
                Panels.Framed(0, 0).Named("Frame").Filling())
            .Containing(content)
            .Containing(
                Title is { } title ? Panels.Ribbon(title, MathF.Min(width - 70, 540), Tone).Floating().Pinned(Anchor.Top, 0, 0) : null,
                OnClose is null ? null : Buttons.Close(OnClose).Floating().Pinned(Anchor.TopRight, -14, Title is null ? -18 : -44))
            .With(new Stack(isRow: false, Gap)
            {
                LeastSize = new Vector2(width, 0),
                Padding = new Vector4(Side, Title is null ? Foot : UnderRibbon, Side, Foot),
            });
        float headroom = Crest is null ? 60 : 220;
        return body.At(0, -headroom / 3).With(new ShrinkToFit(new Vector2(36, headroom + 70)));
    }
}
