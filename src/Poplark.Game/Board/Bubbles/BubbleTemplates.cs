/*
 * Turns a bubble kind into a live object on the board. One table pairs each kind with a factory
 * and a picture name; `ArtOf` makes the full picture key from it, and `Spawn` hands the pool a
 * recipe that builds the node with both. The caller must then run `SetUpData`, since a reused
 * bubble still has `IsKilled` set from its last life.
 */
using Poplark.Play;

namespace Poplark.Board;

/// <summary>Which class and picture make each kind of bubble.</summary>
public static class BubbleTemplates
{
    /// <summary>
    /// Holds factories, not instances, because `Build` ties a bubble to one node. A kind without an
    /// entry throws on lookup. For coloured kinds the picture is only a start: `SetColor` swaps it.
    /// </summary>
    private static readonly Dictionary<BubbleType, (Func<BaseBubble> Make, string Art)> Kinds = new()
    {
        [BubbleType.Normal] = (() => new BubbleNormalColor(), "normal_red"),
        [BubbleType.DuoColor] = (() => new BubbleDuoColor(), "duo#red"),
        [BubbleType.Fog] = (() => new BubbleFog(), "fog"),
        [BubbleType.Ghost] = (() => new BubbleGhost(), "ghost#closed"),
        [BubbleType.Bomb] = (() => new BubbleBomb(), "bomb"),
        [BubbleType.Rocket] = (() => new BubbleRocket(), "rocket"),
        [BubbleType.Slash] = (() => new BubbleSlash(), "slash"),
        [BubbleType.PaperPlane] = (() => new BubblePaperPlane(), "plane#red"),
        [BubbleType.Target] = (() => new BubbleTarget(), "target"),
        [BubbleType.Glass] = (() => new BubbleFragile(), "glass"),
        [BubbleType.Rock] = (() => new BubbleRock(), "rock"),
        [BubbleType.BlackHole] = (() => new BlackHole(), "black_hole#base"),
        [BubbleType.Rubber] = (() => new Rubber(), "rubber"),
        [BubbleType.Drone] = (() => new BubbleDrone(), "drone"),
        [BubbleType.Ice1] = (() => new IceBubble(), "ice1"),
        [BubbleType.Ice2] = (() => new IceBubble(), "ice2"),
        [BubbleType.Whirlpool] = (() => new Whirlpool(), "whirlpool"),
        [BubbleType.Clone] = (() => new Clone(), "clone"),
        [BubbleType.Stone] = (() => new Stone(), "stone"),
        [BubbleType.Seed] = (() => new Seed(), "seed"),
        [BubbleType.Rainbow] = (() => new BulletRainbow(), "shot_rainbow"),
        [BubbleType.Music] = (() => new BulletMusic(), "shot_music"),
        [BubbleType.Heat] = (() => new BulletHeat(), "shot_heat"),
        [BubbleType.Bouncy] = (() => new BulletBouncy(), "shot_bouncy"),
        [BubbleType.ShootingStar] = (() => new BulletShootingStar(), "shot_shooting_star"),
        [BubbleType.Partner] = (() => new BulletPartner(), "shot_partner"),
    };

    /// <summary>The key of the picture that stands for a kind.</summary>
    public static string ArtOf(BubbleType type) => "bubbles/" + Kinds[type].Art;

    /// <summary>
    /// The pool key is the kind, not the class: Ice1 and Ice2 share `IceBubble`, but `Build` gives
    /// them different pictures, "bubbles/ice1" and "bubbles/ice2".
    /// </summary>
    public static BaseBubble Spawn(BubbleType type, Node parent) =>
        Pool.Spawn(type, () => Kinds[type].Make().Build(type.ToString(), ArtOf(type)), parent).Get<BaseBubble>();
}
