namespace Liveops;

/// <summary>Where the live-ops screens lead out of themselves.</summary>
public static class LiveopsLinks
{
    /// <summary>Offers the level through the map's level popup; away from the map, goes straight into it.</summary>
    public static void OpenLevelPopup(int level)
    {
        if (MainUIManager.InstanceOrNull is { } map)
        {
            map.OnLevelButtonClick(level);
            return;
        }
        Global.Level = level;
        SceneController.Instance.LoadScene(SceneNames.Game);
    }

    /// <summary>Opens the shop at its gems.</summary>
    public static void OpenGemShop() => ShopController.SpawnForGems();
}
