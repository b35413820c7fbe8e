namespace Poplark.Play;

public sealed partial class GameController
{
    /// <summary>A chunk is appended once the lowest bubble hangs in this row or above.</summary>
    private const int RefillRow = 20;

    /// <summary>Seconds over which the sinking changes speed.</summary>
    private const float SpeedChangeTime = 0.5f;

    private Routine? timeCounter;
    private bool isSpawningBubble;
    private EndlessControllerDataSO? dataController;
    private Tween? speedTween;
    private float slowSpeed;
    private float fastSpeed;

    /// <summary>Whole seconds of an endless game.</summary>
    public int TimePlayed { get; private set; }

    /// <summary>The player's gems when the endless game began.</summary>
    public int StartingGem { get; private set; }

    /// <summary>Made when the opening camera move of an endless game ends.</summary>
    public EndlessCameraController? EndlessCamController { get; private set; }

    /// <summary>The band above the line that slows the sinking; the endless scene sets it.</summary>
    public EndlessSpeedAdjust? SpeedZone { get; set; }

    /// <summary>The slow speed of the current score step.</summary>
    public float SlowSpeed => slowSpeed;

    public void StopCoutingTime() => timeCounter?.Stop();

    /// <summary>The popup that teaches the endless game; it shows once ever.</summary>
    public Node GetEndlessTutorialPopup() =>
        TutorialPanelController.Create(new TutorialCatalog.Entry(EndlessIcon.ENDLESS_TUT_POPUP2, "features/endless"));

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
        EndlessCamController?.CanStartMovingCamera = false;
    }

    /// <summary>True when the board has run low, an empty one included, and a chunk is on its way.</summary>
    public bool CheckConditionAndSpawnEndless()
    {
        if (Board.BubblesList.Exists(static bubble => bubble.GetMatrixPos().Row > RefillRow))
            return false;
        SpawnEndlessData();
        return true;
    }

    /// <summary>Eases the sinking to the slow speed of the current step, or to the fast one.</summary>
    public void UpdateEndlessSpeed(bool isSlowDown)
    {
        if (dataController is not { } data)
            return;
        speedTween?.Kill();
        speedTween = Tween.Value(Node, data.CameraMoveSpeed, isSlowDown ? slowSpeed : fastSpeed, SpeedChangeTime,
            speed => data.CameraMoveSpeed = speed);
    }

    /// <summary>Steps the slow speed up as the score passes the thresholds, one step for each change of the score.</summary>
    public void HandleChangeSpeedGameplay(int score)
    {
        if (dataController?.StepFor(score) is { } speed)
            slowSpeed = speed;
    }

    protected override void LateUpdate()
    {
        if (Game?.Mode == GameMode.Endless)
            EndlessCamController?.MoveDownEndless(Clock.DeltaTime);
    }

    private void BeginEndless()
    {
        LevelDataController.Instance.IsInEndlessMode = true;
        // The endless game is never won, whatever goal a chunk's file names.
        LevelDataController.Instance.GetEndlessLevelData(Global.Level).Mode = (int)GameMode.Endless;
        EndlessDataRandomizerController.Ensure().ResetData();
        var tuning = ((EndlessGameStrategy)strategy).EndlessDataController;
        dataController = tuning.Copy();
        (slowSpeed, fastSpeed) = (tuning.SlowSpeed, tuning.FastSpeed);
        SpeedZone?.Enabled = false;
        OnUpdateScore += HandleChangeSpeedGameplay;
        StartingGem = DataController.Instance.Gem;
        timeCounter = Run(CountTime());
        APIController.Instance.TrackEndlessFunnel("Bắt đầu chơi game");
    }

    private void OnEndlessCameraArrived()
    {
        if (!IsEndlessGameplay() || dataController is null)
            return;
        EndlessCamController = dataController.CreateCameraController(GameCamera);
        SpeedZone?.Enabled = true;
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
        var chunks = EndlessDataRandomizerController.Ensure();
        var chunk = chunks.NextChunk();
        Level = Global.Level = chunk;
        Board.SetupEndlessLevel(chunks.Recoloured(chunk), OnChunkAppended);
    }

    private void OnChunkAppended()
    {
        isSpawningBubble = Cannon.IsHeld = false;
        // The rebuilt board comes into the zone afresh and asks again for slow if it is near the line.
        SpeedZone?.Forget();
        UpdateEndlessSpeed(isSlowDown: false);
        if (Game.State == GameState.Playing && EndlessCamController is { } camera)
            camera.CanStartMovingCamera = true;
    }
}
