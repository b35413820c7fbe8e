using System.Globalization;

namespace Poplark.Meta;

/// <summary>One chapter of the map: its levels, its pictures, and the reward for its stars.</summary>
public sealed class ChapterElementData
{
    public int index;

    public string map = "";
    public string backdrop = "";
    public string card = "";
    public string nameKey = "";
    public string accent = "#5cb844";

    /// <summary>First and last level, both included.</summary>
    public float[] levelRange = [1, 20];

    public List<PayoutDefinition> rewards = [];
    public int starsToReward;

    /// <summary>Where the level nodes stand on the map picture, in its own units from its top left, in level order.
    /// The last one is spare, so that the marker has somewhere to stand beyond the chapter's last level.</summary>
    public List<MapPoint> nodes = [];

    public int FirstLevel => (int)levelRange[0];

    public int LastLevel => (int)levelRange[^1];

    public bool Holds(int level) => level >= levelRange[0] && level <= levelRange[^1];

    /// <summary>Stars won in the chapter's levels; a level never won counts nothing.</summary>
    public int GainedStars(PlayerData player)
    {
        int sum = 0;
        for (int level = FirstLevel; level <= LastLevel; level++)
            sum += Math.Max(0, player.GetRating(level));
        return sum;
    }

    /// <summary>Stars towards the reward, as a bar reads them: stars beyond the goal fill nothing more, and "40/36"
    /// would read as a fault.</summary>
    public string StarsText(int gained) => string.Create(CultureInfo.InvariantCulture, $"{Math.Min(gained, starsToReward)}/{starsToReward}");

    public bool IsUnlocked(PlayerData player) => levelRange[0] <= player.CurrentLevel;

    public bool IsClaimed(PlayerData player) => index < player.chapterRewardsStatus.Length && player.chapterRewardsStatus[index];

    public bool IsClaimable(PlayerData player) => GainedStars(player) >= starsToReward && !IsClaimed(player);
}

public sealed class MapPoint
{
    public float x, y;
}
