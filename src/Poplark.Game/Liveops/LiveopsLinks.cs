namespace Liveops;

/// <summary>Where the live-ops screens lead out of themselves.</summary>
public static class LiveopsLinks
{
    /// <summary>Offers the level: through the map's level popup when the map has set one, otherwise straight into it.</summary>
    public static void OpenLevelPopup(int level)
    {
        if (App.State<Links>().LevelPopup is { } open)
        {
            open(level);
            return;
        }
        Global.Level = level;
        SceneController.Instance.LoadScene(SceneNames.Game);
    }

    /// <summary>Opens the shop at its gems, when the map has one.</summary>
    public static void OpenGemShop() => App.State<Links>().GemShop?.Invoke();

    public static void SetGemShop(Action open) => App.State<Links>().GemShop = open;

    /// <summary>Lets the map show its own level popup.</summary>
    public static void SetLevelPopup(Action<int> open) => App.State<Links>().LevelPopup = open;

    private sealed class Links
    {
        public Action<int>? LevelPopup;
        public Action? GemShop;
    }
}
