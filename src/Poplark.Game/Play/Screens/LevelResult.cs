using KVX;
using Poplark.Meta;
using Story.Example;

namespace Poplark.Play;

/// <summary>What a won level earned: written once, whatever happens to the screen that shows it.</summary>
public sealed record LevelResult(int OldRating, int Gems, bool StreakCounted)
{
    public const string LoseCountKey = "lose_count";
    private const string GemSource = "WinGame";
    private const string FunnelStep = "Khi user kết thúc level 1(quit, win, lose)";

    /// <summary>Records the win of the running level, or returns what was recorded already.</summary>
    public static LevelResult RecordWin(GameController session) => session.WinResult ??= Write(session);

    /// <summary>Pays the base gems of a win a second time, for the doubling ad; returns them.</summary>
    public static int PayDoubling(int gems, string placement)
    {
        var data = DataController.Instance;
        data.Gem += gems;
        FirebaseServiceController.Instance.LogCollectibleEarn("Gem", gems, placement);
        APIController.Instance.TrackResource(FlowType.earn, "Gem", placement, gems, "gem");
        DataManager.Instance.GemForWin = 2 * gems;
        data.Save();
        DataManager.Instance.SaveData(null);
        return gems;
    }

    /// <summary>Each star earned for the first time pays its own number of gems; a first win counts star 0 too.</summary>
    public static int GemsFor(int oldRating, int newRating) =>
        Enumerable.Range(oldRating + 1, Math.Max(0, newRating - oldRating)).Sum();

    private static LevelResult Write(GameController session)
    {
        var (data, player, level, story) = (DataController.Instance, DataController.Instance.Player, session.Level, DataManager.Instance);
        var (score, rating) = FinalScore(session);
        if (data.UnlimitedLife <= 0)
            data.Life++;
        StarterPackIcon.IncreaseWinCount();
        story.CandyWinAmount = 1;
        Liveops.LiveopsRankingExpController.Instance.AddPoint(1);
        var streakCounted = Liveops.WinStreakController.Instance.CountWin();
        FirebaseServiceController.Instance.LogGameWin(level);
        APIController.Instance.TrackLevelWin(level);
        APIController.Instance.TrackFunnel(FunnelStep);
        ReportFirstWin(level);

        int index = Math.Clamp(level - 1, 0, player.LevelRatings.Length - 1);
        player.BestScores[index] = Math.Max(player.BestScores[index], score);
        var old = player.LevelRatings[index];
        var gems = GemsFor(old, rating);
        if (old < rating)
        {
            MessageManager.Send(QovMessageType.OnStarGain, rating - Math.Max(0, old));
            player.LevelRatings[index] = rating;
        }
        data.Gem += gems;
        story.GemForWin = gems;
        FirebaseServiceController.Instance.LogCollectibleEarn("Gem", gems, GemSource);
        APIController.Instance.TrackResource(FlowType.earn, "Gem", GemSource, gems, "gem");

        var best = player.LevelRatings[index];
        story.Stars.Amount += best;
        story.StarForWinTemplate = best;
        APIController.Instance.TrackResource(FlowType.earn, "Star", "gameplay", best, "star");
        data.Save();
        story.SaveData(null);
        AdsController.Instance.finishedLevel++;
        return new LevelResult(old, gems, streakCounted);
    }

    /// <summary>The judged score and stars once the balls left have been fired off for points.</summary>
    private static (int Score, int Rating) FinalScore(GameController session)
    {
        var game = session.Game;
        var falling = Board.BubbleController.Instance.BubblesList.Count(bubble => bubble is { IsHanging: true, WillGiveScore: true });
        var running = game.Score + (falling * game.ScoreDrop) + (ShooterController.Instance.GetTotalBall() * game.ScoreRemain);
        return (Math.Max(session.GameScore, running), Math.Max(session.GameRate, session.StarsFor(running) ?? 0));
    }

    private static void ReportFirstWin(int level)
    {
        var key = LoseCountKey + level;
        var losses = Prefs.GetInt(key);
        if (losses == -1)
            return;
        Prefs.SetInt(key, -1);
        FirebaseServiceController.Instance.LogFirstWin(level, losses);
    }
}
