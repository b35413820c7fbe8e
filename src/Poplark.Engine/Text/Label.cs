namespace Poplark.Engine;

/// <summary>Text in its node's rectangle. It wraps if allowed and shrinks until it fits; a side of 0 sets no limit.</summary>
public sealed class Label(TextStyle style, string text = "") : Graphic
{
    private TextSprite? sprite;
    private Look spriteLook;

    /// <summary>May hold line breaks and &lt;color=#RRGGBB&gt;…&lt;/color&gt;.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = value;
            Hug();
        }
    }

    public TextStyle Style
    {
        get => style;
        set
        {
            style = value;
            Hug();
        }
    }

    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Wraps { get; set; }

    /// <summary>Turned off for what a player typed.</summary>
    public bool ReadsTags { get; set; } = true;

    /// <summary>When set, the node is kept just as large as the text, and no larger than this: for rows and columns.</summary>
    public Vector2? HugsWithin
    {
        get;
        set
        {
            field = value;
            Hug();
        }
    }

    /// <summary>The room that the text takes as it is shown.</summary>
    public Vector2 TextSize => Picture.Layout.Extent;

    public bool IsCramped => Picture.Layout.Size < MathF.Min(style.LeastSize, style.Size);
    public bool LacksGlyphs => Picture.Layout.LacksGlyphs;

    public override Rect? Bounds
    {
        get
        {
            var box = Node.Rect;
            float x = box.Center.X + ((box.Width - TextSize.X) * ((int)Align - 1) / 2);
            return Rect.Around(new Vector2(x, box.Center.Y), Picture.Size);
        }
    }

    private TextSprite Picture
    {
        get
        {
            var look = new Look(text, style, HugsWithin ?? Node.Size, Align, Wraps, ReadsTags);
            if (sprite is null || look != spriteLook)
                (sprite, spriteLook) = (App.State<Recent>().Get(look), look);
            return sprite;
        }
    }

    public override void Draw(Painter painter)
    {
        if (text.Length > 0)
            painter.Draw(Picture, Bounds!.Value, Color);
    }

    public override IEnumerable<(Sprite Sprite, float Scale)> Pictures() => text.Length > 0 ? [(Picture, 1)] : [];

    /// <summary>The place, in the node's space, just before a character of a single line.</summary>
    internal Vector2 CaretPlace(int index)
    {
        var layout = Picture.Layout;
        float before = index == 0 ? 0 : layout.Font.Shape(text[..index]).Width * layout.Size;
        return Bounds!.Value.Center + new Vector2(before - (TextSize.X / 2), 0);
    }

    internal override bool NeedsBaking(Bakery bakery) => text.Length > 0 && !bakery.Has(Picture);

    internal override void OnAdded() => Hug();

    private void Hug()
    {
        if (HugsWithin is not null && Node is not null)
            Node.Size = TextSize;
    }

    private readonly record struct Look(string Text, TextStyle Style, Vector2 Box, TextAlign Align, bool Wraps, bool ReadsTags);

    /// <summary>Lets labels that say the same, like a shower of scores, share one picture.</summary>
    private sealed class Recent
    {
        private const int Most = 512;

        private readonly Dictionary<Look, TextSprite> sprites = [];

        public TextSprite Get(Look look)
        {
            if (sprites.TryGetValue(look, out var sprite))
                return sprite;
            if (sprites.Count >= Most)
                sprites.Clear();
            var layout = new TextLayout(look.Text, look.Style, look.Box, look.Wraps, look.ReadsTags);
            return sprites[look] = new TextSprite(look.Text, layout, look.Style, look.Align);
        }
    }
}
