namespace Story.Example;

/// <summary>The game-wide item ids. Analytics knows an item by its name here, so the names must not change.</summary>
public enum CollectibleType
{
    None = 0,

    /// <summary>Counted in seconds.</summary>
    Unlimited_Life = 1000000,
    Life = 2000000,
    Gem = 3000000,
    Rainbow_Bubble = 4000000,
    Music_Bubble = 5000000,
    Heat_Bubble = 6000000,
    Bouncy_Bubble = 7000000,
    Shooting_Star_Bubble = 8000000,
    Extra_Swap = 9000000,
    Double_Point = 10000000,
    Gather = 11000000,

    /// <summary>Kept in the story's save, not in the player's inventory.</summary>
    Star = 90000000,
}
