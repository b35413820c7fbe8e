namespace Poplark.Engine;

/// <summary>Draws a sprite at its natural size with its pivot on the node, whatever the node's rectangle.</summary>
public sealed class SpriteRenderer : SpriteGraphic
{
    public override Rect? Bounds => Sprite is null ? default : new Rect(-Sprite.Pivot * Sprite.Size, Sprite.Size);

    public static Node Of(string art) => Of(Art.Get(art));

    /// <summary>A node named after the sprite's part or file.</summary>
    public static Node Of(Sprite sprite) =>
        new Node(sprite.Name[(sprite.Name.LastIndexOfAny(['/', '#']) + 1)..]).With(new SpriteRenderer { Sprite = sprite });

    public override void Draw(Painter painter)
    {
        if (Sprite is not null)
            painter.Draw(Sprite, Bounds!.Value, Color, Additive);
    }
}
