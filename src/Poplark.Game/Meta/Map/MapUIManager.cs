namespace Poplark.Meta;

/// <summary>
/// One chapter's map: scrolls the current level into view, stands the player's marker on its node, walks the marker on
/// after a win and opens a tapped level's popup.
/// </summary>
public sealed partial class MapUIManager : Component
{
    public const int NodePriority = 13;
    private const float WalkSeconds = 1;

    private ChapterElementData chapter = null!;
    private Node levelContainer = null!;
    private Node characterTag = null!;
    private ScrollView scroll = null!;
    private Node? activeLevelPopUp;

    /// <summary>Levels before this chapter's first node.</summary>
    public int levelOffset { get; private set; }

    public ChapterElementData Chapter => chapter;

    /// <summary>The player's marker, the cat.</summary>
    public Node Marker => characterTag;

    private static PlayerData Player => DataController.Instance.Player;

    private int NodeCount => levelContainer.Children.Count;

    /// <summary>The node of the level to play, counted from 0; past the chapter it is the last one, the spare node.</summary>
    private int Reached => Math.Min(NodeCount, Player.CurrentLevel - levelOffset);

    public LevelNode NodeOf(int index) => levelContainer.Children[Math.Clamp(index, 0, NodeCount - 1)].Get<LevelNode>();

    public void OnLevelSelect(int level)
    {
        activeLevelPopUp?.Destroy();
        activeLevelPopUp = PanelQueuedManager.Instance.Push(LevelPopup.Spawn(level, isWorldCanvas: false, isEndlessLevel: false), NodePriority);
    }

    /// <summary>After a win: the gems fly from the marker, which then walks on to the next node.</summary>
    public void DoUnlockLevelEffect()
    {
        var target = NodeOf(Math.Clamp(Reached - 1, 0, NodeCount - 2));
        MainUIManager.InstanceOrNull?.gemField?.DoIncreaseGemEffect(characterTag.ScreenRect.Center);
        scroll.CenterOn(target.Node);
        characterTag.TweenAnchoredPosition(StandingOn(target), WalkSeconds).Ease(Ease.InOutSine).RealTime()
            .OnComplete(() =>
            {
                characterTag.FindBelow<Animator>()?.Play(Acting.Idle);
                target.DoUnlockEffect();
            });
        characterTag.FindBelow<Animator>()?.Play("walk");
    }

    protected override void Start()
    {
        SoundController.InstanceOrNull?.PlayMusic(MainUIManager.backgroundMusic, isLoop: true);
        int k = Reached;
        // Stars won since the last arrival: the marker waits on the level just won and walks on in the arrival.
        bool walksLater = ChapterController.currentGainedStar != -1 && DataController.Instance.GetGainedStars() > ChapterController.currentGainedStar;
        var standing = NodeOf(walksLater ? Math.Max(k - 2, 0) : Math.Clamp(k - 1, 0, NodeCount - 2));
        characterTag.AnchoredPosition = StandingOn(standing);
        if (!walksLater)
            standing.DoUnlockEffect();
        FitWidth();
        scroll.CenterOn(standing.Node);
    }

    protected override void LateUpdate()
    {
        if (FitWidth())
            scroll.CenterOn(characterTag);
    }

    /// <summary>
    /// On a screen wider than the map's picture the map grows to the screen's width, so that no bare bands show
    /// beside it. Returns whether the size changed, as it does when the window is resized.
    /// </summary>
    private bool FitWidth()
    {
        var content = scroll.Content;
        float scale = content.Size.X > 0 ? MathF.Max(1, Node.Size.X / content.Size.X) : 1;
        if (content.LocalScale.X == scale)
            return false;
        content.LocalScale = new Vector2(scale);
        return true;
    }

    /// <summary>Tapping the cat opens the popup of the level to play.</summary>
    private void OnClickMarker()
    {
        activeLevelPopUp?.Destroy();
        activeLevelPopUp = Popup.Open(LevelPopup.Spawn(Player.CurrentLevel, isWorldCanvas: false, isEndlessLevel: false));
    }
}
