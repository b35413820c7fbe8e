namespace Poplark.Play;

public sealed partial class GameController
{
    /// <summary>A chunk is appended once the lowest bubble hangs in this row or above.</summary>
    private const int RefillRow = 20;

    private Routine? timeCounter;
    private bool isSpawningBubble;

    /// <summary>Whole seconds of an endless game.</summary>
    public int TimePlayed { get; private set; }

    /// <summary>The player's gems when the endless game began.</summary>
    public int StartingGem { get; private set; }

    // PENDING(EndlessControllerDataSO): dataController, EndlessCamController (moved in LateUpdate), slowSpeed, fastSpeed, UpdateEndlessSpeed, HandleChangeSpeedGameplay, GetEndlessTutorialPopup
    public void StopCoutingTime() => timeCounter?.Stop();

    public void OnSaveMeDoneEndless()
    {
        Cannon.SetupEndlessGame(Game);
        Resume();
    }

    /// <summary>A hanging bubble has reached the line above the cannon.</summary>
    public void OnLoseLineTouched()
    {
        if (!isGameRunning || Game.Mode != GameMode.Endless)
            return;
        EndGame(GameState.Lose);
        // PENDING(EndlessCameraController): EndlessCamController.CanStartMovingCamera = false
    }

    /// <summary>True when the board has run low, an empty one included, and a chunk is on its way.</summary>
    public bool CheckConditionAndSpawnEndless()
    {
        if (Board.BubblesList.Exists(static bubble => bubble.GetMatrixPos().Row > RefillRow))
            return false;
        SpawnEndlessData();
        return true;
    }

    private void BeginEndless()
    {
        // PENDING(EndlessDataRandomizerController): ResetData(); copy the strategy's settings; disable the speed-adjust zone
        StartingGem = DataController.Instance.Gem;
        timeCounter = Run(CountTime());
        APIController.Instance.TrackEndlessFunnel("Bắt đầu chơi game");
    }

    private IEnumerator<Wait> CountTime()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            TimePlayed++;
        }
    }

    private void SpawnEndlessData()
    {
        if (!IsEndlessGameplay() || isSpawningBubble)
            return;
        isSpawningBubble = Cannon.IsHeld = true;
        // PENDING(EndlessDataRandomizerController): choose and recolour the next chunk, Board.SetupEndlessLevel(chunk, OnChunkAppended)
    }

    private void OnChunkAppended() => isSpawningBubble = Cannon.IsHeld = false;
}
