namespace Poplark.Look;

/// <summary>Each button's node holds its <see cref="Button"/>; the child "Face" holds what is seen and sinks when pressed.</summary>
public static class Buttons
{
    public const float Width = 340, Height = 100, SmallHeight = 72;

    private const float LeastTarget = 64;

    public static Node Go(Phrase text, Action? onClick, float width = Width, float height = Height) => Text(text, Tone.Go, onClick, width, height);

    /// <summary>A captioned button, with a picture before the caption if one is named.</summary>
    public static Node Text(Phrase text, Tone tone, Action? onClick, float width = Width, float height = Height, string? icon = null)
    {
        float iconSize = icon is null ? 0 : height * 0.56f;
        return Slab(tone, onClick, width, height,
            icon is null ? null : Picture.Of(icon, iconSize).Named("Icon"),
            Caption(text, tone, height, width - iconSize - (height * 0.46f)));
    }

    /// <summary>A price in gems, after a caption if there is one. The amount's label is named "Price".</summary>
    public static Node Price(Phrase? text, int gems, Action? onClick, float width = Width, float height = Height, Tone tone = Tone.Go)
    {
        var price = Caption(Phrase.Raw(gems), tone, height, width / 2).Named("Price");
        return Slab(tone, onClick, width, height,
            text is { } phrase ? Caption(phrase, tone, height, width - price.Width - height - 16) : null,
            Picture.Of("items/gem", height * 0.56f).Named("Icon"),
            price);
    }

    /// <summary>Something to be had for watching an ad.</summary>
    public static Node Ad(Phrase text, Action? onClick, float width = Width, float height = Height) =>
        Text(text, Tone.Plum, onClick, width, height, "icons/ad");

    /// <summary>A rounded square with a picture.</summary>
    public static Node Icon(string art, Tone tone, Action? onClick, float size = 80) =>
        Slab(tone, onClick, size, size * 1.04f, Picture.Of(art, size * 0.62f).Named("Icon"));

    public static Node Round(string art, Tone tone, Action? onClick, float size = 80) =>
        Of(Picture.Of(tone.ArtIn("rounds"), size).Containing(Picture.Of(art, size * 0.56f).Named("Icon").At(0, size * 0.04f)), onClick);

    /// <summary>The berry cross, which also answers the back key.</summary>
    public static Node Close(Action? onClick) => Round("icons/close", Tone.Berry, onClick, 76).Named("Close").OnBackKey();

    /// <summary>Makes anything a button of its own size.</summary>
    public static Node Of(Node face, Action? onClick)
    {
        var button = new Button();
        button.Clicked += onClick;
        float margin = MathF.Max(0, (LeastTarget - MathF.Min(face.Width, face.Height)) / 2);
        return new Node("Button").Sized(face.Width, face.Height)
            .With(new HitArea { Margin = margin }).With(button).With(new ButtonFeel(button, face)).With(new ButtonClickAudio())
            .Containing(face.Named("Face").Filling());
    }

    /// <summary>A tap anywhere in the parent, unseen and unheard.</summary>
    public static Node Anywhere(Action onClick) =>
        new Node("Anywhere").Filling().With(new HitArea()).With(new Button()).Do(node => node.Get<Button>().Clicked += onClick);

    /// <summary>Gives the button a sound of its own in place of the click.</summary>
    public static Node Sounding(this Node button, string clip)
    {
        button.Get<ButtonClickAudio>().btnClickAudio = clip;
        return button;
    }

    /// <summary>Lets the back key press this button whenever a finger could.</summary>
    public static Node OnBackKey(this Node button) => button.With(new BackKey(button.Get<Button>()));

    /// <summary>Repaints a captioned button.</summary>
    public static void SetTone(this Button button, Tone tone)
    {
        button.Node["Face"].Get<Image>().Show(tone.ArtIn("buttons"));
        foreach (var label in button.Node["Content"].FindAllBelow<Label>())
            label.Style = label.Style.Outlined(tone.Dark());
    }

    private static Node Caption(Phrase text, Tone tone, float height, float room) =>
        Texts.Snug(text, TextStyles.On(tone, MathF.Round(height * 0.43f)), room);

    private static Node Slab(Tone tone, Action? onClick, float width, float height, params Node?[] content) =>
        Of(Picture.Stretched(tone.ArtIn("buttons"), width, height).Containing(Stack.Row(8, content).Named("Content").At(0, height * 0.055f)), onClick);
}
