namespace Liveops;

/// <summary>The saved state of the player's run. The names and order of the fields are the file's format.</summary>
public sealed class WinStreakDataWrapper
{
    public int streak;

    /// <summary>The streak at which <see cref="index"/> was last settled.</summary>
    public int streakOffset;

    /// <summary>The current stage, which is also the number of stages passed.</summary>
    public int index;

    /// <summary>The stage from which the popup's climb sets out.</summary>
    public int startIndex;
    public bool IsEventEnd;
    public bool ClaimedAllReward;
}
