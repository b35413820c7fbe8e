using Poplark.Board;
using Poplark.Play;

namespace Poplark.Meta;

/// <summary>
/// Between the map and a level: the level's number, goal and difficulty, the stars already won, the pre-level boosts,
/// and the play button, which wants a life. The popup keeps its own level, so the one it shows is the one it starts.
/// </summary>
public partial class LevelPopup : Popup
{
    public const string PlayStep = "Khi user bấm vào nút level để bắt đầu chơi bubble";
    public const string ShownStep = "Khi hiển thị popup level";
    public const string LoadedStep = "Khi vào màn hình loading và vào chơi game";

    /// <summary>By <see cref="GameMode"/>.</summary>
    private static readonly string[] targetSprite =
    [
        "bubbles/normal_red", "bubbles/target", "bubbles/drone", "bubbles/bird", "bubbles/ice1", "bubbles/seed", "bubbles/shot_heat",
        "bubbles/normal_blue",
    ];

    protected int level;
    protected bool isEndless;

    public int Level => level;

    public XMLLevel LevelData { get; internal set; } = null!;

    private static DataController Data => DataController.Instance;

    /// <summary>Makes a popup for the level, for the caller to queue or open. It also becomes the level to play.</summary>
    /// <param name="isWorldCanvas">Shown over a screen of its own, such as the story's, rather than in the map's queue.</param>
    public static Node Spawn(int level, bool isWorldCanvas, bool isEndlessLevel)
    {
        Global.Level = level;
        LevelDataController.Instance.IsInEndlessMode = isEndlessLevel;
        var popup = Build(new LevelPopup { level = level, isEndless = isEndlessLevel });
        return isWorldCanvas ? Open(popup) : popup;
    }

    public virtual void OnClickPlay()
    {
        if (IsClosing)
            return;
        Global.Level = level;
        LevelDataController.Instance.IsInEndlessMode = isEndless;
        if (Data.UnlimitedLife <= 0 && Data.Life <= 0)
        {
            BuyLifePanel.Spawn();
            return;
        }
        if (Data.Player.CurrentLevel > 1)
            APIController.Instance.TrackFunnel(PlayStep);
        SceneController.Instance.LoadScene(SceneNames.Game, callback: () => APIController.Instance.TrackFunnel(LoadedStep));
    }

    public override void OnClickClose()
    {
        LevelDataController.Instance.IsInEndlessMode = false;
        base.OnClickClose();
    }

    /// <summary>Each opening drops the boosts of an earlier popup; this one is the level to play from now on.</summary>
    protected override void OnEnable()
    {
        Global.Level = level;
        LevelDataController.Instance.IsInEndlessMode = isEndless;
        Global.GameBoosts = [];
        Fill();
    }

    /// <summary>The open sound comes with the filling, from the builder.</summary>
    protected override void Start() => APIController.Instance.TrackFunnel(ShownStep);

    internal static string TargetSprite(int mode) => targetSprite[Math.Clamp(mode, 0, targetSprite.Length - 1)];

    /// <summary>The endless popup shows the player between the rivals around it.</summary>
    protected internal virtual void ShowPlayerRanking()
    {
    }

    protected virtual void Fill()
    {
        var levelData = LevelDataController.Instance.GetLevelData(level);
        new LevelPopupBuilder()
            .Initialize(this)
            .SetLevelData(levelData)
            .ConfigureHandTutorial(Data.Player.CurrentLevel == 1)
            .ConfigurePanelImages(levelData)
            .ConfigureStars(Data.Player.GetRating(level))
            .SetTextAndImages(levelData)
            .PlaySound(OpenClip)
            .Build();
    }
}
