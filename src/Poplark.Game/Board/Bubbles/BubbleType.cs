namespace Poplark.Board;

/// <summary>The kind of a bubble. Level files store the numbers, and the booster shots share theirs with their items.</summary>
public enum BubbleType
{
    Target = 0,
    DuoColor = 1,
    Rock = 2,
    Slash = 3,
    Ghost = 4,
    Drone = 5,
    Fog = 6,
    Glass = 7,
    Bomb = 8,
    Rocket = 9,
    PaperPlane = 10,
    Normal = 11,
    BlackHole = 12,
    Ice1 = 13,
    Ice2 = 14,
    Whirlpool = 15,
    Clone = 16,
    Stone = 17,
    Seed = 18,
    Rubber = 200,
    Rainbow = 4000000,
    Music = 5000000,
    Heat = 6000000,
    Bouncy = 7000000,
    ShootingStar = 8000000,
    Partner = 12000000,
}

public static class BubbleTypes
{
    /// <summary>Whether a level may hang this kind on its board; the rest are shots.</summary>
    public static bool IsTile(this BubbleType type) => type is (>= BubbleType.Target and <= BubbleType.Seed) or BubbleType.Rubber;

    /// <summary>Whether a "clear the board" goal needs this kind gone.</summary>
    public static bool MustBeCleared(this BubbleType type) =>
        type is >= 0 and < BubbleType.Rubber and not (BubbleType.Rock or BubbleType.Glass or BubbleType.BlackHole);
}
