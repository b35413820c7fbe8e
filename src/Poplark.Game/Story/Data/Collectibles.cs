/*
 * Keeps story item amounts in a list looked up by id, and serialises them with the story's save.
 * Callers that need an entry to exist go through GetCollectibleById, which creates it.
 */
using System.Text.Json.Serialization;

namespace Story.Example;

/// <summary>The story's own purse, apart from the player's inventory.</summary>
public sealed class Collectibles : IStoryCollectibles
{
    public List<Collectible> collectibles = [];

    public IStoryCollectible GetCollectibleById(int id, int baseValue = 0)
    {
        // The base value counts only on creation: an entry holding 3 stays at 3 when asked for
        // with 10.
        var entry = collectibles.Find(entry => entry.Id == id);
        if (entry is null)
            collectibles.Add(entry = new Collectible(id, baseValue));
        return entry;
    }

    /// <summary>Adds to the entries that exist, and makes none.</summary>
    public void AddCollectibleAmountById(int id, int amount)
    {
        foreach (var entry in collectibles.Where(entry => entry.Id == id))
            entry.Amount += amount;
    }
}

public sealed class Collectible : IStoryCollectible
{
    /// <summary>
    /// These private fields are what is saved, so renaming them changes the JSON keys.
    /// </summary>
    [JsonInclude] private int id;
    [JsonInclude] private int amount;

    public Collectible() { }

    public Collectible(int id, int amount) => (this.id, this.amount) = (id, amount);

    [JsonIgnore] public int Id => id;
    [JsonIgnore] public int Amount { get => amount; set => amount = value; }
}
