namespace Story;

/// <summary>How the story sends a player off to win stars.</summary>
public static class StoryLevels
{
    /// <summary>Starts the level from the map, as its start button would.</summary>
    public static void Open(int level, int priority)
    {
        _ = priority;
        Global.Level = level;
        Global.GameBoosts.Clear();
        SceneController.Instance.LoadScene(SceneNames.Game);
    }
}
