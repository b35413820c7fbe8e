using Poplark.Board;
using Poplark.Play;

namespace Poplark.Tools;

/// <summary>What a level is meant to be before it is laid out: how hard, in how many colours, with which kinds.</summary>
/// <param name="Featured">The kind that the level is about, if any.</param>
/// <param name="Mix">The other special kinds that it may use.</param>
/// <param name="Intro">It brings the featured kind in, gently and many times over.</param>
public sealed record LevelPlan(int Number, Difficulty Difficulty, int Colors, GameMode Mode, BubbleType? Featured, BubbleType[] Mix, bool Intro)
{
    /// <summary>Where each kind with a behaviour of its own first comes, one at a time; the first ones are laid by hand.</summary>
    public static readonly IReadOnlyList<(int Level, BubbleType Kind)> Introductions =
    [
        (6, BubbleType.Target), (8, BubbleType.Bomb), (11, BubbleType.Glass), (13, BubbleType.Rock), (16, BubbleType.DuoColor),
        (18, BubbleType.Fog), (22, BubbleType.Slash), (27, BubbleType.Rocket), (33, BubbleType.Ghost), (38, BubbleType.PaperPlane),
        (44, BubbleType.BlackHole), (52, BubbleType.Rubber),
    ];

    /// <summary>Levels after its introduction in which a kind comes on its own, before it joins the others.</summary>
    private const int SoloLevels = 4;

    public static Difficulty DifficultyOf(int level) => level switch
    {
        <= 10 => Difficulty.Easy,
        _ when level % 20 == 0 => Difficulty.VeryHard,
        _ when level % 5 == 0 => Difficulty.Hard,
        _ => Difficulty.Easy,
    };

    /// <summary>The plan of a generated level; the dice make the choices that the schedule leaves open.</summary>
    public static LevelPlan For(int level, Dice dice)
    {
        var difficulty = DifficultyOf(level);
        var known = Introductions.Where(entry => entry.Level <= level).Select(entry => entry.Kind).ToList();
        var (introLevel, newest) = Introductions.LastOrDefault(entry => entry.Level <= level);
        var colors = level switch
        {
            < 30 => 4,
            < 60 => difficulty == Difficulty.Easy && dice.Value < 0.7f ? 4 : 5,
            _ => difficulty == Difficulty.Easy && dice.Value < 0.35f ? 4 : 5,
        };

        BubbleType? featured;
        BubbleType[] mix;
        if (level - introLevel <= SoloLevels && difficulty == Difficulty.Easy)
            (featured, mix) = (newest, []);
        else
        {
            var pool = known.Where(kind => kind != BubbleType.Target).ToList();
            dice.Shuffle(pool);
            var count = Math.Min(pool.Count, dice.Range(level < 60 ? 1 : 2, level < 120 ? 3 : 4));
            featured = count > 0 && dice.Value < 0.8f ? pool[0] : null;
            mix = [.. pool.Skip(featured == null ? 0 : 1).Take(Math.Max(0, count - 1))];
        }

        var collects = featured == BubbleType.Target
            || (known.Contains(BubbleType.Target) && featured != BubbleType.Rubber && dice.Value < 0.3f);
        return new LevelPlan(level, difficulty, colors, collects ? GameMode.CollectCake : GameMode.ClearBubble, featured, mix,
            level == introLevel);
    }

    public IEnumerable<BubbleType> Kinds => Mix.Prepend(Featured ?? BubbleType.Normal).Where(kind => kind != BubbleType.Normal);
}
