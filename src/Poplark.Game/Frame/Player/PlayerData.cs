using Liveops;

namespace Poplark.Frame;

/// <summary>The player's saved progress. The names and order of the fields are the format of the save file.</summary>
public sealed class PlayerData
{
    public const int NeverWon = -1;
    public const int ChapterCount = 15;

    public List<LiveopsLineData> liveopsDatas = [];

    /// <summary>Index = level - 1. Go through <see cref="GetBestScore"/>: a level may lie past the end.</summary>
    public int[] BestScores = new int[Constants.LevelLimit];

    /// <summary>The highest unlocked level.</summary>
    public int CurrentLevel;

    /// <summary>Index = level - 1. Go through <see cref="GetRating"/>: a level may lie past the end.</summary>
    public int[] LevelRatings = new int[Constants.LevelLimit];

    /// <summary>When the life count last changed, in local seconds since 2000.</summary>
    public double lifeTimeStamp;

    /// <summary>When the unlimited-life amount was last set, in local seconds since 2000.</summary>
    public double unlimitedLifeTimeStamp;
    public List<Collectible> collectibles = [];
    public bool[] chapterRewardsStatus = new bool[ChapterCount];
    public int questClaimed;
    public string LanguageName = "";
    public AvatarPlayerData avatarPlayerData = new();
    public EndlessData EndlessData = new();

    public int GetBestScore(int level) => level >= 1 && level <= BestScores.Length ? BestScores[level - 1] : 0;

    /// <summary>The stars won on a level, 0 to 3, or <see cref="NeverWon"/>.</summary>
    public int GetRating(int level) => level >= 1 && level <= LevelRatings.Length ? LevelRatings[level - 1] : NeverWon;

    public void SetBestScore(int level, int score)
    {
        MakeRoomFor(level);
        BestScores[level - 1] = score;
    }

    public void SetRating(int level, int stars)
    {
        MakeRoomFor(level);
        LevelRatings[level - 1] = stars;
    }

    /// <summary>Fills in what a save that parsed may still lack.</summary>
    internal void Complete()
    {
        liveopsDatas.RemoveAll(line => line is null);
        foreach (var line in liveopsDatas) line.logValues.RemoveAll(entry => entry is null);
        collectibles.RemoveAll(entry => entry is null);
        CurrentLevel = Math.Max(CurrentLevel, 1);
        MakeRoomFor(Constants.LevelLimit);
        chapterRewardsStatus = Padded(chapterRewardsStatus, ChapterCount, false);
    }

    private void MakeRoomFor(int level)
    {
        BestScores = Padded(BestScores, level, 0);
        LevelRatings = Padded(LevelRatings, level, NeverWon);
    }

    private static T[] Padded<T>(T[] items, int length, T filler) =>
        items.Length >= length ? items : [.. items, .. Enumerable.Repeat(filler, length - items.Length)];
}
