namespace Poplark.Play;

/// <summary>A boost chosen before a level. The values are the boosts' item ids.</summary>
public enum GameBoost
{
    ExtraSwap = 9000000,
    DoublePoint = 10000000,
    Gather = 11000000,
}
