using Liveops;

namespace Poplark.Tools;

internal static class LiveopsShots
{
    [Shot]
    private static void Quests(Studio studio)
    {
        var game = studio.Start().StartAtLevel(8, _ => Prefs.SetInt(QuestIconController.IntroductionKey, 1));
        game.Wait(2);
        studio.Snap("map-liveops");
        if (!game.Sees("QuestPanelController"))
            game.Tap("QuestIcon");
        game.WaitFor("QuestPanelController/Quest");
        studio.Snap("quests-daily");
        game.Tap("QuestPanelController/WeeklyTab");
        studio.Snap("quests-weekly");
    }

    [Shot]
    private static void QuestIntroduction(Studio studio)
    {
        studio.Start().StartAtLevel(QuestController.QUEST_UNLOCK_LEVEL).WaitFor("QuestUnlockPopup");
        studio.Snap("quests-introduction");
    }

    [Shot]
    private static void DailyGifts(Studio studio)
    {
        var game = studio.Start().StartAtLevel(12, _ =>
        {
            Prefs.SetInt(DailyRewardController.DAILY_REWARD_STEP, 3);
            Prefs.SetInt(DailyRewardController.MONTHLY_REWARD_STEP, 9);
            Prefs.SetInt(DailyRewardController.DAILY_REWARD_TIMESTAMP, Clock.Now.DayOfYear - 1);
            Prefs.SetInt(QuestIconController.IntroductionKey, 1);
            Prefs.SetFloat(QuestIconController.QUEST_OPEN_TIMESTAMP, (float)Frame.TimeStamp.Now);
        });
        game.Tap("DailyRewardIcon");
        game.WaitFor("DailyRewardController/Claim");
        studio.Snap("daily-gifts");
    }
}
