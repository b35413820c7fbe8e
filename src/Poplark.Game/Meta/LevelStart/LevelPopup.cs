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

    public XMLLevel LevelData { get; private set; } = null!;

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

    protected override void Start()
    {
        base.Start();
        APIController.Instance.TrackFunnel(ShownStep);
    }

    protected virtual void Fill()
    {
        LevelData = LevelDataController.Instance.GetLevelData(level);
        handTutorial.Active = Data.Player.CurrentLevel == 1;
        bool hard = LevelData.Difficulty >= 1;
        Node.FindNode("Ribbon")?.Get<Image>().Show((hard ? Tone.Plum : Tone.Berry).ArtIn("ribbons"));
        int rating = Data.Player.GetRating(level);
        foreach (var (i, star) in stars.Index())
            star["Filled"].Active = i < rating;
        var mode = (GameMode)LevelData.Mode;
        // A level that is won by clearing it counts every bubble on its board.
        int goal = new Game(level, mode, LevelData.TotalBalls).TargetBallTotalCount;
        textTargetAmount.Say(Phrase.Of("level_popup_amount", goal > 0 ? goal : LevelData.Tiles.Length));
        if (!isEndless)
        {
            textLevel.Say(Phrase.Of("level_popup_1", level));
            imageTarget.Show(targetSprite[Math.Clamp(LevelData.Mode, 0, targetSprite.Length - 1)]);
        }
        textDifficulty.Say("level_popup_dif_" + Math.Clamp(LevelData.Difficulty, 0, 2));
        textDifficulty.Node.Parent!.Active = hard;
        textTarget.Say("level_popup_target_" + LevelData.Mode);
    }
}
