/*
 * Carries out the tester's shortcuts by changing the game's state in place, reached through its
 * singletons. Two handlers read the number field, and only at the click. Gems and stars are
 * announced with OnDataChange, while a level jump saves the player, closes the popup and loads the
 * map.
 */
using Liveops;

namespace Poplark.Frame;

/// <summary>The tester's panel of shortcuts.</summary>
public sealed partial class CheatButton : Popup
{
    private const int Gift = 100;
    private const int CheatScore = 100000, CheatStars = 3;

    /// <summary>Far past the last level, but short of a number that would exhaust the memory.</summary>
    private const int HighestLevel = 9999;

    private TextField levelText = null!;

    private static DataController Data => DataController.Instance;

    private static WinStreakController Streak => WinStreakController.Instance;

    public void OnClickGoToLevel()
    {
        int level = Data.Player.CurrentLevel;
        // An empty field keeps the player's present level. Text that is no number, or a level
        // outside 1 to 9999, changes nothing.
        if ((levelText.Text.Length > 0 && !int.TryParse(levelText.Text, out level)) || level is <= 0 or > HighestLevel)
            return;

        var player = Data.Player;
        player.CurrentLevel = level;
        Array.Clear(player.BestScores);
        Array.Clear(player.LevelRatings);
        // Both arrays were cleared first, so nothing stays behind for levels at or above the new
        // one. Level 4 gives levels 3, 2 and 1 the cheat score and stars.
        for (int won = level - 1; won >= 1; won--)
        {
            player.SetBestScore(won, CheatScore);
            player.SetRating(won, CheatStars);
        }
        Data.Save();
        Dismiss();
        AfterReal(0.1f, () => SceneController.Instance.LoadScene(SceneNames.Map));
    }

    public void OnClickAddGems()
    {
        Data.Gem += Gift;
        MessageManager.Send(QovMessageType.OnDataChange);
    }

    public void OnClickAddStars()
    {
        DataManager.Instance.Stars.Amount += Gift;
        MessageManager.Send(QovMessageType.OnDataChange);
    }

    public void OnPassDailyTask()
    {
        // Finishes only the first active quest; a null or empty list ends here.
        if (QuestController.Instance.activeQuests is not [var quest, ..])
            return;
        quest.count = quest.rewardThreshold;
        // Kept on file, so that the quest is still done when the map reads it back.
        quest.SaveToJson();
    }

    public void OnPassCurrentWinStreak()
    {
        // Adds the stage's full score on top of what the streak already holds.
        if (Streak.Ladder.ElementAtOrDefault(Streak.CurrentWinStreakIndex) is { } stage)
            Streak.WinStreak += stage.score;
    }

    public void OnAddScoreToRanking()
    {
        if (int.TryParse(levelText.Text, out int points))
            LiveopsRankingExpController.Instance.AddPoint(points);
    }

    public void OnPassWinStreakTime()
    {
        // Moves the stored stamp back by 86400 seconds. A stamp of 50000 becomes -36400, which
        // also ends the event below.
        float stamp = Prefs.GetFloat(WinStreakController.EVENT_TIME_STAMP) - TimeSpan.SecondsPerDay;
        Prefs.SetFloat(WinStreakController.EVENT_TIME_STAMP, stamp);
        if (stamp <= 0)
            Streak.IsEventEnd = true;
    }

    public void OnClickLanguages() => LanguagesController.Spawn();

    public void OnUnlimitedBooster()
    {
        Data.IsUnlimitedBooster = !Data.IsUnlimitedBooster;
        ShowUnlimitedBooster();
    }

    protected override void OnEnable() => ShowUnlimitedBooster();
}
