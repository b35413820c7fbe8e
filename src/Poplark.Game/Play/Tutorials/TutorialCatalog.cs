using Poplark.Board;

namespace Poplark.Play;

/// <summary>
/// Which teaching popup belongs where. The moves are taught at fixed levels, a booster where its slot opens, and a
/// bubble kind at the first level that lays it out. A level teaches one thing: a kind that finds its level taken is
/// taught at the next level that lays it out, since its lesson waits until it has been shown once.
/// </summary>
public static class TutorialCatalog
{
    /// <summary>A popup's id, which is also its once-key and the stem of its text, and what it shows.</summary>
    public sealed record Entry(string Id, string Art, CollectibleType Booster = CollectibleType.None);

    public static readonly Entry Swap = new("swap", "lessons/swap");
    public static readonly Entry Bounce = new("bounce", "lessons/bounce");
    public static readonly Entry Partner = new("partner", "bubbles/shot_partner");

    /// <summary>The goal popups, by mode: clearing the board, and freeing the larks.</summary>
    public static readonly Entry[] Goals = [new("goal_clear", "bubbles/normal_red"), new("goal_larks", "bubbles/target")];

    /// <summary>The partner is taught a level after its meter opens, since level 8 brings the bomb.</summary>
    private const int SwapLevel = 2, BounceLevel = 3, PartnerLevel = 9;

    private static readonly Dictionary<BubbleType, string> KindArt = new()
    {
        [BubbleType.DuoColor] = "bubbles/duo",
        [BubbleType.Rock] = "bubbles/rock",
        [BubbleType.Slash] = "bubbles/slash",
        [BubbleType.Ghost] = "bubbles/ghost",
        [BubbleType.Fog] = "bubbles/fog",
        [BubbleType.Glass] = "bubbles/glass",
        [BubbleType.Bomb] = "bubbles/bomb",
        [BubbleType.Rocket] = "bubbles/rocket",
        [BubbleType.PaperPlane] = "bubbles/plane",
        [BubbleType.BlackHole] = "bubbles/black_hole",
        [BubbleType.Rubber] = "bubbles/rubber",
        [BubbleType.Target] = "bubbles/target",
    };

    /// <summary>The level's own tutorial, if it has one.</summary>
    public static Entry? ForLevel(int level, XMLLevel record) => Candidates(level, record).FirstOrDefault();

    /// <summary>What the level could teach, the lessons bound to this level alone first.</summary>
    private static IEnumerable<Entry> Candidates(int level, XMLLevel record)
    {
        if (level == SwapLevel)
            yield return Swap;
        if (level == BounceLevel)
            yield return Bounce;
        if (level == PartnerLevel)
            yield return Partner;
        var data = DataController.Instance;
        foreach (var booster in BoosterBar.Boosters.Where(booster => data.GetLevelUnlockCollectible(booster) == level))
            yield return new Entry($"booster_{(int)booster}", booster.Icon(), booster);
        var kinds = record.Tiles.Select(tile => (BubbleType)tile.ID).Distinct();
        foreach (var kind in kinds.Where(KindArt.ContainsKey).Where(kind => !Prefs.HasKey(KindId(kind))))
            yield return new Entry(KindId(kind), KindArt[kind]);
    }

    private static string KindId(BubbleType kind) => $"kind_{kind.ToString().ToLowerInvariant()}";
}
