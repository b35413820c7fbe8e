namespace Story;

/// <summary>How the story sends a player off to win stars.</summary>
public static class StoryLevels
{
    /// <summary>Offers the level's start popup, in turn with the map's other popups.</summary>
    public static void Open(int level, int priority)
    {
        var popup = LevelPopup.Spawn(level, isWorldCanvas: false, isEndlessLevel: false);
        if (PanelQueuedManager.InstanceOrNull is { } queue)
            queue.Push(popup, priority);
        else
            Popup.Open(popup);
    }
}
