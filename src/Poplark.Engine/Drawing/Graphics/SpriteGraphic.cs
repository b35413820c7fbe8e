namespace Poplark.Engine;

/// <summary>A graphic that shows one sprite.</summary>
public abstract class SpriteGraphic : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Adds light instead of covering, for glows.</summary>
    public bool Additive { get; set; }

    private protected virtual float SpriteScale => 1;

    public override IEnumerable<(Sprite Sprite, float Scale)> Pictures() => Sprite is null ? [] : [(Sprite, SpriteScale)];

    internal override bool NeedsBaking(Bakery bakery) => Sprite is not null && !bakery.Has(Sprite);
}
