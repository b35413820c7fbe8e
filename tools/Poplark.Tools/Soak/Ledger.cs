using Poplark.Frame;
using Story.Example;

namespace Poplark.Tools;

/// <summary>
/// What a player would be upset to lose: progress and balances, as the game holds them at one moment. The endless
/// best is left out: each event window starts it afresh, at whatever moment the game notices the window's end.
/// </summary>
/// <param name="Items">Every inventory entry's amount, by item id.</param>
/// <param name="Ratings">Stars won on each level, index = level - 1; -1 for never won.</param>
public sealed record Ledger(int Level, IReadOnlyList<int> Ratings, IReadOnlyDictionary<int, int> Items, int StoryStars)
{
    /// <summary>Items that come back or run out with the clock, so a restart may lower them.</summary>
    private static readonly HashSet<int> Timed = [(int)CollectibleType.Life, (int)CollectibleType.Unlimited_Life];

    /// <summary>The running game's player; null before the saves are loaded.</summary>
    public static Ledger? Take()
    {
        if (DataController.InstanceOrNull is not { IsLoaded: true } data || DataManager.InstanceOrNull is not { } story)
            return null;
        return Of(data.Player, story.Stars.Amount);
    }

    /// <summary>A player's record as saved, with the stars that the story keeps apart.</summary>
    public static Ledger Of(PlayerData player, int storyStars)
    {
        var items = new Dictionary<int, int>();
        foreach (var entry in player.collectibles)
            items[entry.id] = entry.amount;
        return new Ledger(player.CurrentLevel, [.. player.LevelRatings], items, storyStars);
    }

    /// <summary>Balances below zero, and ratings that no level can give.</summary>
    public IEnumerable<string> Impossible()
    {
        foreach (var (id, amount) in Items)
        {
            if (amount < 0)
                yield return $"{Name(id)} stands at {amount}";
        }
        if (StoryStars < 0)
            yield return $"stars stand at {StoryStars}";
        if (Level < 1)
            yield return $"the highest level is {Level}";
        for (int i = 0; i < Ratings.Count; i++)
        {
            if (Ratings[i] is < PlayerData.NeverWon or > 3)
                yield return $"level {i + 1} has {Ratings[i]} stars";
        }
    }

    /// <summary>What was there before and is gone now, when nothing could have been spent in between.</summary>
    public IEnumerable<string> LostSince(Ledger before)
    {
        foreach (string loss in ProgressLostSince(before))
            yield return loss;
        foreach (var (id, amount) in before.Items)
        {
            int now = Items.GetValueOrDefault(id);
            if (now < amount && !Timed.Contains(id))
                yield return $"{Name(id)} went from {amount} to {now}";
        }
        if (StoryStars < before.StoryStars)
            yield return $"stars went from {before.StoryStars} to {StoryStars}";
    }

    /// <summary>Levels opened and stars won that are gone now: nothing a player does takes them back.</summary>
    public IEnumerable<string> ProgressLostSince(Ledger before)
    {
        if (Level < before.Level)
            yield return $"the highest level went from {before.Level} to {Level}";
        for (int i = 0; i < before.Ratings.Count; i++)
        {
            int now = i < Ratings.Count ? Ratings[i] : PlayerData.NeverWon;
            if (now < before.Ratings[i])
                yield return $"level {i + 1} went from {before.Ratings[i]} to {now} stars";
        }
    }

    public override string ToString() =>
        $"level {Level}, {Ratings.Where(stars => stars > 0).Sum()} won stars, {Items.GetValueOrDefault((int)CollectibleType.Gem)} gems, " +
        $"{Items.GetValueOrDefault((int)CollectibleType.Life)} lives, {StoryStars} stars to spend";

    private static string Name(int id) => Enum.IsDefined((CollectibleType)id) ? ((CollectibleType)id).ToString() : $"item {id}";
}
