/*
 * Decides when a level is won or lost, and runs what follows. The poll, or a freed target, calls
 * CheckEndGame, which tries a win first and a loss second. Both pass through EndGame, which clears
 * isGameRunning and starts EndSequence. That waits out the board's effects, books a win, then
 * changes the screen or, in a tutorial, only reports the end.
 */
namespace Poplark.Play;

public sealed partial class GameController
{
    public const string WinState = "GameWinState";
    public const string ContinueState = "SaveMeState";

    private const float EndPollInterval = 1;
    private const float EndDelay = 0.1f;

    private Routine? endPoll;
    private bool winJudged;

    public bool IsWinGame() => Game.Mode switch
    {
        GameMode.Endless => false,
        GameMode.CollectCake => Game.TargetBallCount >= Game.TargetBallTotalCount,
        _ => Board.CountRemainingBubbles() == 0,
    };

    /// <summary>Ends the level if it is won, or if no ball is left and nothing can win it any more.</summary>
    public void CheckEndGame(out bool isEnd)
    {
        isEnd = CheckWin();
        // With no balls left, a loss still waits for the board to settle, as falling bubbles may
        // yet reach the goal. IsWinGame is true here when CheckWin was held back by isGameRunning,
        // and a reached goal must not become a loss.
        if (isEnd || Cannon.GetTotalBall() > 0 || !Board.IsSettled || IsWinGame())
            return;
        EndGame(GameState.Lose);
        isEnd = true;
    }

    /// <summary>Ends a running level as won if its goal is reached.</summary>
    public bool CheckWin()
    {
        if (!isGameRunning || !IsWinGame())
            return false;
        Board.DestroyAllTheRest();
        EndGame(GameState.Win);
        return true;
    }

    /// <summary>Only the first call counts.</summary>
    public void EndGame(GameState state)
    {
        if (!isGameRunning)
            return;
        isGameRunning = false;
        Game.State = state;
        Cannon.SetGuideLineActive(false);
        Run(EndSequence(state));
    }

    private void StartEndPoll()
    {
        // A continue restarts a finished poll; one still running is kept, so two never overlap.
        if (endPoll is not { IsRunning: true })
            endPoll = Run(PollEnd());
    }

    private IEnumerator<Wait> PollEnd()
    {
        for (var isEnd = false; !isEnd; CheckEndGame(out isEnd))
            yield return Wait.Seconds(EndPollInterval);
    }

    private IEnumerator<Wait> EndSequence(GameState state)
    {
        var isWin = state == GameState.Win;
        yield return Wait.Seconds(EndDelay);
        yield return Wait.Seconds(Board.effectDuration);
        if (isWin)
            RecordWin();
        if (IsTutorialGameplay())
        {
            EndTutorial();
            yield break;
        }
        GameLoop?.ChangeState(isWin ? WinState : ContinueState);
        MessageManager.Send(isWin ? QovMessageType.OnWinGame : QovMessageType.OnLoseGame);
    }

    /// <summary>The win screen saves the player.</summary>
    private void RecordWin()
    {
        // KeepWin also comes here on pause or quit; without the flag the leftover balls would be
        // paid twice.
        if (winJudged)
            return;
        winJudged = true;
        // The stock can be below 0, hence the floor. Four balls left at 1000 each add 4000.
        GameScore += Math.Max(0, Game.CurrentBallCount) * Game.ScoreRemain;
        GameRate = StarsFor(GameScore) ?? GameRate;
        var player = DataController.Instance.Player;
        // Replaying a level already passed leaves the player's progress alone.
        if (player.CurrentLevel > Level)
            return;
        player.CurrentLevel = Level + 1;
        AdjustTracking.TrackMilestone(AdjustTracking.Tokens.Levels, player.CurrentLevel);
    }

    private void EndTutorial()
    {
        MessageManager.Send(QovMessageType.OnFTUEGameplayEnd);
        FirebaseServiceController.Instance.LogGameWin(Level);
        APIController.Instance.TrackLevelWin(Level);
        if (Level is 1 or 2)
            APIController.Instance.TrackFunnel($"Khi user kết thúc level {Level}(quit, win, lose)");
    }
}
