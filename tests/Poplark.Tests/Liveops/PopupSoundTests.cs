/*
 * Opens and closes five popups and compares the clips that start with those expected of each. The
 * feature name picks the level, the popup's node and, in Open, the way in. Listening begins only
 * after the game has settled on the map, so the list holds what the tested popup brings. The race
 * takes a longer path, because its second clip belongs to a won board and not to a plain close.
 */
using Liveops;
using Poplark.Frame;
using Poplark.Tools;

namespace Poplark.Tests.Liveops;

public sealed class PopupSoundTests
{
    [Theory]
    [InlineData("quests", "sfx/quests_open", "sfx/quests_close")]
    [InlineData("gifts", "sfx/gifts_open", "sfx/popup_close")]
    [InlineData("wheels", "sfx/popup_open", "sfx/wheel_close")]
    [InlineData("streak", "sfx/popup_open", "sfx/streak_close")]
    [InlineData("race", "sfx/popup_open", "sfx/race_win")]
    public void Each_popup_sounds_its_own_clips_as_it_opens_and_closes(string feature, string opening, string closing)
    {
        var (level, popup) = feature switch
        {
            "quests" => (8, "QuestPanelController"),
            "gifts" => (12, "DailyRewardController"),
            "wheels" => (LuckyWheelController.UNLOCK_LEVEL, "LuckyWheelPanelController"),
            "streak" => (20, "WinStreakPopup"),
            _ => (40, "LiveopsRankingExpUI"),
        };
        using var game = new Driver().StartAtLevel(level, _ =>
        {
            SeenEverything();
            if (feature == "race")
                SpunToday();
        });
        // A popup that opened by itself is closed first, or its clips would be mixed with those of
        // the opening under test.
        if (game.Sees(popup))
        {
            game.Tap($"{popup}/Close");
            game.WaitUntilGone(popup);
        }
        var heard = new List<string>();
        // SoundBank.Current is static, so this game is made current before the handler is attached
        // to its sounds.
        game.App.MakeCurrent();
        SoundBank.Current.Started += clip => heard.Add(clip.Key);

        Open(game, feature);
        game.WaitFor($"{popup}/Close");
        Assert.Contains(opening, heard);
        // Without this check a closing clip played too early would satisfy the last assert.
        Assert.DoesNotContain(closing, heard);

        if (feature == "race")
        {
            // The maximum score finishes the board, but the result shows only when the popup is
            // opened again from the icon. The wait for Claim gives it up to five seconds to
            // appear.
            LiveopsRankingExpController.Instance.AddPoint(LiveopsRankingExpController.Instance.GetMaxPoint());
            game.Tap($"{popup}/Close");
            game.WaitUntilGone(popup);
            game.Tap("RankingIcon");
            game.WaitFor($"{popup}/Claim", 5);
        }
        else
        {
            game.Tap($"{popup}/Close");
            game.WaitUntilGone(popup);
        }
        Assert.Contains(closing, heard);
    }

    private static void Open(Driver game, string feature)
    {
        switch (feature)
        {
            case "quests": QuestPanelController.Open(); break;
            case "gifts": game.Tap("DailyRewardIcon"); break;
            case "wheels": game.Tap("LuckyWheelIcon"); break;
            case "streak": game.Tap("WinStreakIcon"); break;
            case "race": game.Tap("RankingIcon"); break;
        }
    }

    private static void SpunToday()
    {
        Prefs.SetFloat(LuckyWheelController.LUCKY_SPIN_TIMESTAMP, (float)TimeStamp.Now);
        Prefs.SetFloat(GoldenWheel.GOLDEN_SPIN_TIMESTAMP, (float)TimeStamp.Now);
    }

    private static void SeenEverything()
    {
        Prefs.SetInt(QuestIconController.IntroductionKey, 1);
        Prefs.SetInt(LuckyWheelIcon.TutorialKey, 1);
        Prefs.SetFloat(LiveopsRankingExpIconController.TUTORIAL, 1);
    }
}
