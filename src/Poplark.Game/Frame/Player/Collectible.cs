namespace Poplark.Frame;

/// <summary>One entry of the inventory.</summary>
public sealed class Collectible
{
    public int id;
    public int amount;

    /// <summary>The first level at which the item may be used.</summary>
    public int unlock;
}

/// <summary>The shipped item table: a new player's inventory.</summary>
public sealed class Collectibles
{
    public List<Collectible> collectibles = [];
}
