/*
 * Passes button clicks on to SceneController, and picks between the map and level 1 for the play
 * button.
 */
namespace Poplark.Frame;

/// <summary>Scene changes for buttons to bind to.</summary>
public sealed class LoadSceneHandle : Component
{
    public void LoadScene(string sceneName) => SceneController.Instance.LoadScene(sceneName);

    public void OnClickPlayBtn()
    {
        if (DataController.Instance.Player.CurrentLevel > 0)
        {
            LoadScene(SceneNames.Map);
            return;
        }
        Global.Level = 1;
        Global.GameBoosts = [];
        // With nextAddressable left at true, this takes the LeaveStartUp path, which unloads the
        // Preload scene.
        SceneController.Instance.LoadScene(SceneNames.Game, currentAddressable: false);
    }
}
