namespace Poplark.Frame;

// Nothing here saves.
public sealed partial class DataController
{
    public const int MAX_LIFE = 5;

    public int Gem
    {
        get => GetCollectibleById(CollectibleType.Gem).amount;
        set => GetCollectibleById(CollectibleType.Gem).amount = value;
    }

    /// <summary>Every write, a gain or a spend, restarts the wait for the next free life.</summary>
    public int Life
    {
        get => LifeEntry.amount;
        set
        {
            LifeEntry.amount = Math.Clamp(value, 0, MAX_LIFE);
            Player.lifeTimeStamp = TimeStamp.Now;
        }
    }

    /// <summary>The seconds of unlimited life that are left.</summary>
    public int UnlimitedLife
    {
        get
        {
            // A clock set back must neither turn an amount of 0 into time left nor leave more than was granted.
            int granted = GetCollectibleById(CollectibleType.Unlimited_Life).amount;
            return granted <= 0 ? 0 : (int)Math.Clamp(Player.unlimitedLifeTimeStamp + granted - TimeStamp.Now, 0, granted);
        }
        set
        {
            GetCollectibleById(CollectibleType.Unlimited_Life).amount = value;
            Player.unlimitedLifeTimeStamp = TimeStamp.Now;
        }
    }

    private Collectible LifeEntry => GetCollectibleById(CollectibleType.Life);

    /// <summary>The inventory's entry for an item; a missing one is added with nothing in it.</summary>
    public Collectible GetCollectibleById(int id)
    {
        foreach (var entry in Player.collectibles)
        {
            if (entry.id == id)
                return entry;
        }
        Player.collectibles.Add(new Collectible { id = id });
        return Player.collectibles[^1];
    }

    /// <inheritdoc cref="GetCollectibleById(int)"/>
    public Collectible GetCollectibleById(CollectibleType item) => GetCollectibleById((int)item);

    /// <summary>Adds to an item by that item's own rule. <see cref="Rewards"/> also reports and saves.</summary>
    public void Add(CollectibleType item, int amount)
    {
        if (item == CollectibleType.Unlimited_Life)
            UnlimitedLife += amount;
        else if (item == CollectibleType.Life)
            Life += amount;
        else
            GetCollectibleById(item).amount += amount;
    }

    public bool IsCollectibleUnlocked(int id) => Player.CurrentLevel >= GetLevelUnlockCollectible(id);

    public bool IsCollectibleUnlocked(CollectibleType item) => IsCollectibleUnlocked((int)item);

    public int GetLevelUnlockCollectible(int id) => GetCollectibleById(id).unlock;

    public int GetLevelUnlockCollectible(CollectibleType item) => GetLevelUnlockCollectible((int)item);

    public int GetGainedStars() => Player.LevelRatings.Where(stars => stars > 0).Sum();

    public bool HasUnlockEndlessEvent() => Player.CurrentLevel >= EndlessDataConfig.UnlockLevel;
}
