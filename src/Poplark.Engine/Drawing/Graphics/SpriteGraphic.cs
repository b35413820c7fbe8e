namespace Poplark.Engine;

/// <summary>A graphic that shows one sprite.</summary>
public abstract class SpriteGraphic : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Adds light instead of covering, for glows.</summary>
    public bool Additive { get; set; }

    private protected virtual float SpriteScale => 1;

    /// <summary>What is baked and drawn for <see cref="Sprite"/>.</summary>
    private protected virtual Sprite? Shown => Sprite;

    public override IEnumerable<(Sprite Sprite, float Scale)> Pictures() => Shown is { } shown ? [(shown, SpriteScale)] : [];

    internal override bool NeedsBaking(Bakery bakery) => Shown is { } shown && !bakery.Has(shown);
}
