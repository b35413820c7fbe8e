using Poplark.Board;

namespace Poplark.Play;

/// <summary>Runs one level: takes its life, sets it up, keeps the score, and decides when it is won or lost.</summary>
public sealed partial class GameController(BaseGameStrategy strategy) : Singleton<GameController>
{
    /// <summary>Canvas units up: far enough that nothing of the board shows before the intro.</summary>
    private const float CameraParking = 10000;
    private const float IntroDelay = 0.5f;

    /// <summary>Canvas units a second.</summary>
    private const float IntroSpeed = 600;
    private const float InputDelay = 0.2f;
    private const int LastTutorialLevel = 15;

    private AudioClip? music;
    private Action? onLoadingCompleted;

    public BaseGameStrategy gameplayStrategy => strategy;

    public required Camera GameCamera { get; init; }

    /// <summary>The picture behind the board.</summary>
    public required SpriteRenderer Backdrop { get; init; }

    /// <summary>The HUD, which a scene builds beside the stage.</summary>
    public GameUI? UI { get; set; }

    /// <summary>Play and the end screens; the tutorial level has none.</summary>
    public StateMachine? GameLoop { get; set; }

    /// <summary>What the win earned, once it has been written.</summary>
    public LevelResult? WinResult { get; set; }

    /// <summary>There from the level's start.</summary>
    public Game Game { get; private set; } = null!;

    /// <summary>In the endless mode, the layout of the latest chunk.</summary>
    public int Level { get; private set; }

    /// <summary>The three star thresholds, ascending.</summary>
    public IReadOnlyList<int> ratingScores { get; private set; } = [];

    /// <summary>Input and the end checks are live: from just after the camera's intro until the level ends.</summary>
    public bool isGameRunning { get; private set; }

    private static BubbleController Board => BubbleController.Instance;

    private static ShooterController Cannon => ShooterController.Instance;

    public bool IsNormalGameplay() => strategy.Type == GameplayStrategyType.Standard;

    public bool IsEndlessGameplay() => strategy.Type == GameplayStrategyType.Endless;

    public bool IsTutorialGameplay() => strategy.Type == GameplayStrategyType.Tutorial;

    public void UpdateCurrentBall(int value)
    {
        Game.CurrentBallCount += value;
        Cannon.UpdateBallCountText();
    }

    /// <summary>A continue was bought: play goes on with a new stock of balls.</summary>
    public void OnSaveMeDone(int bubbleCount)
    {
        Game.CurrentBallCount = bubbleCount;
        Cannon.SetUpGame(Game);
        Resume();
        StartEndPoll();
    }

    public void ChangeBgBrightness(bool isDark) => UI?.ChangeBgBrightness(isDark);

    protected override void Awake()
    {
        if (IsEndlessGameplay())
            BeginEndless();
        if (IsTutorialGameplay())
            Global.Level = DataController.Instance.Player.CurrentLevel;
        Node.On(QovMessageType.OnKillBall, OnKillBall).On(QovMessageType.OnLoadingCompleted, OnLoadingCompleted);
    }

    protected override void Start()
    {
        Level = Global.Level;
        var record = LevelDataController.Instance.GetLevelData(Level);
        Game = new Game(Level, (GameMode)record.Mode, BallBudget(record)) { PartnerCombo = record.PartnerCombo };
        GameCamera.Node.LocalY = CameraParking;
        if (record.FindFault(needsStars: !IsEndlessGameplay()) is { } fault)
        {
            Log.Error(fault);
            Global.GameBoosts.Clear();
            WhenShown(() => LevelFaultPopup.Show(record.Source));
            return;
        }

        TakeLife();
        music = Chance.Decor.Pick(AudioClip.Variants("music/level"));
        SoundController.Instance.PlayMusic(music, isLoop: true);
        ratingScores = record.RatingScores ?? [];
        Game.ActivateBoosts(Global.GameBoosts);
        strategy.SetupUIGameplay(this);
        WhenShown(() => Run(StartSequence()));
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            KeepWin();
    }

    protected override void OnApplicationQuit()
    {
        KeepWin();
        if (!isGameRunning)
            return;
        Liveops.WinStreakController.Instance.ResetAndSaveData();
        if (IsEndlessGameplay())
            APIController.Instance.TrackEndlessFunnel("User kết thúc level (win, lose, quit)");
    }

    /// <summary>A win that the screen has not written yet must survive the game being closed.</summary>
    private void KeepWin()
    {
        if (Game?.State != GameState.Win || !IsNormalGameplay())
            return;
        RecordWin();
        LevelResult.RecordWin(this);
    }

    private void TakeLife()
    {
        var data = DataController.Instance;
        if (IsNormalGameplay() && data.UnlimitedLife <= 0 && data.Life > 0)
            data.Life--;
    }

    private int BallBudget(XMLLevel record) =>
        FirebaseServiceController.Instance.GetLevelTotalBalls() is { } remote && Level < remote.Length ? remote[Level] : record.TotalBalls;

    /// <summary>Waits for the loading screen to go; the tutorial level has none.</summary>
    private void WhenShown(Action action)
    {
        if (IsTutorialGameplay())
            action();
        else
            onLoadingCompleted = action;
    }

    private void OnLoadingCompleted()
    {
        onLoadingCompleted?.Invoke();
        onLoadingCompleted = null;
    }

    private IEnumerator<Wait> StartSequence()
    {
        var camera = GameCamera.Node;
        strategy.SetupBubbleController(Level);
        strategy.SetupShooterController(Game);
        if (IsTutorialGameplay())
        {
            yield return Wait.Frame;
            camera.LocalY = 0;
            OnCameraArrived();
        }
        else
        {
            yield return Wait.Seconds(IntroDelay);
            camera.LocalY = Board.SpawnFieldTopPosY + Constants.ScreenResolution.Y / 2;
            camera.TweenLocalMoveY(0, IntroSpeed).BySpeed().Ease(Ease.Linear).OnComplete(OnCameraArrived);

            // The board fades in, or it would appear out of an empty sky.
            Board.spawnField.Faded(0).TweenFade(1, IntroDelay / 2);
        }
        ReportStart();
        StartEndPoll();
    }

    private void OnCameraArrived()
    {
        OnEndlessCameraArrived();
        MessageManager.Send(QovMessageType.OnCameraMovementCompleted);
        Board.SetCameraDistance();
        OnCannonReady();
    }

    private void OnCannonReady()
    {
        Cannon.SetupCannon();
        Cannon.Node.SetParent(GameCamera.Node, keepWorldPlacement: true);
        UpdateCurrentBall(0);
        After(InputDelay, () => isGameRunning = true);
    }

    private void Resume()
    {
        Game.State = GameState.Playing;
        OnCannonReady();
        SoundController.Instance.PlayMusic(music, isLoop: true);
    }

    private void ReportStart()
    {
        var analytics = FirebaseServiceController.Instance;
        if (IsNormalGameplay())
        {
            analytics.LogGameStart(Level);
            APIController.Instance.TrackLevelStart(Level);
            analytics.SetUserProperty("Level", $"{DataController.Instance.Player.CurrentLevel}");
            if (Level == LastTutorialLevel)
                analytics.LogTutorialEnd();
        }
        APIController.Instance.TrackFunnel($"Khi bắt đầu level {(Level is 1 or 2 ? Level : 3)}");
        if (Level is 1 or 2)
            analytics.LogTutorialBegin();
    }
}
