using Poplark.Frame;
using Poplark.Meta;

namespace Poplark.Tools;

/// <summary>Brings a driven game to a stage of the player's progress.</summary>
public static class Saves
{
    private const int WonScore = 10000;
    private const int WonStars = 2;

    /// <summary>Waits until a scene is in and its arrival has been announced.</summary>
    public static Driver WaitForScene(this Driver game, string name)
    {
        game.App.MakeCurrent();
        if (game.Scene == name && !SceneController.Instance.isLoading)
            return game;
        bool announced = false;
        var listener = game.App.Scenes.Persistent.Root.AddChild(new Node("Listener"))
            .On(QovMessageType.OnLoadingCompleted, () => announced = game.Scene == name && !SceneController.Instance.isLoading);
        game.WaitUntil(() => announced, what: $"the scene {name}");
        listener.Destroy();
        return game;
    }

    /// <summary>Waits for the start-up load, which is over long before the first scene is in.</summary>
    public static DataController WaitForPlayer(this Driver game)
    {
        game.WaitUntil(() => DataController.Instance.IsLoaded);
        return DataController.Instance;
    }

    /// <summary>Restarts as a player past the tutorial who has won every level below this one, and waits for the map.</summary>
    /// <param name="edit">Further changes to the save or the preferences.</param>
    public static Driver StartAtLevel(this Driver game, int level, Action<DataController>? edit = null)
    {
        var data = game.WaitForPlayer();
        data.Player.CurrentLevel = level;
        for (int won = 1; won < level; won++)
        {
            data.Player.SetBestScore(won, WonScore);
            data.Player.SetRating(won, WonStars);
        }
        SkipIntroductions();
        edit?.Invoke(data);
        data.Save();
        game.Restart();
        return game.WaitForScene(SceneNames.Map);
    }

    /// <summary>Marks as seen whatever would otherwise open by itself on the map.</summary>
    private static void SkipIntroductions()
    {
        Prefs.SetInt(GDPRPopup.AnswerKey, 1);
        Prefs.SetFloat(FreeGem.FIRST_POPUP, 1);
        Prefs.SetInt(MarketIcon.TutorialKey, 1);
        Prefs.SetInt(ChapterController.IntroShownKey, 1);
        Prefs.SetInt(Poplark.Play.EndlessIcon.ENDLESS_TUT_POPUP1, 1);
        var story = Story.Example.DataManager.Instance;
        story.GameData.StoryData.SetDoneTutorialStep();
        story.GameData.StoryData.doneIntro = true;
        story.SaveData(null);
    }
}
