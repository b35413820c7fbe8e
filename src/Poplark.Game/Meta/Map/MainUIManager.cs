namespace Poplark.Meta;

/// <summary>
/// The map's own manager: opens the level popup from the play button and the endless popup from its icon, and runs
/// the arrival: the stars and gems of the last level fly in, and the popup of the next level may open by itself.
/// </summary>
public sealed partial class MainUIManager : Singleton<MainUIManager>
{
    /// <summary>The level whose popup should open on arrival, written by a retry or a restart. 2 or less asks for none.</summary>
    public const string OpenLevelPanelKey = "open_level_panel";
    public const int NoLevelPanel = 2;
    public const int ButtonPriority = 10;

    /// <summary>The map's music, which the story also returns to when its own scenes end.</summary>
    public static AudioClip backgroundMusic => AudioClip.Get("music/map");

    /// <summary>Up to this level, a level won with stars leads straight into the popup of the next.</summary>
    private const int GuidedLevels = 20;

    internal Node blockCanvas = null!;
    internal Node effectSpawnTransform = null!;
    internal GemField gemFieldRef = null!;
    internal Story.StarStoryUI starRef = null!;
    private int blocks;
    private bool arrivalPopupShown;

    public GemField? gemField => gemFieldRef;

    public Story.StarStoryUI? starUI => starRef;

    /// <summary>The level or endless popup opened here last; at most one at a time.</summary>
    public Node? activeLevelPopUp { get; private set; }

    private static PlayerData Player => DataController.Instance.Player;

    /// <summary>
    /// Whether an arrival that won these stars should open a level popup by itself, and which. Both arrival flows ask;
    /// only the first to open one in a visit of the map does, so that one arrival never stacks two popups.
    /// </summary>
    public static void ApplyLevelPopupRule(int starsWon, Action<int> open, Func<bool>? condition = null)
    {
        int requested = Prefs.GetInt(OpenLevelPanelKey, NoLevelPanel);
        int current = Player.CurrentLevel;
        bool fires = requested > NoLevelPanel || (current <= GuidedLevels && starsWon > 0) || current == NoLevelPanel;
        if (!fires)
            return;
        Prefs.SetInt(OpenLevelPanelKey, NoLevelPanel);
        int level = requested > NoLevelPanel ? Math.Min(current, requested) : current;
        var manager = InstanceOrNull;
        if (manager is not null && manager.arrivalPopupShown)
            return;
        if (condition?.Invoke() == false)
            return;
        manager?.arrivalPopupShown = true;
        open(level);
    }

    public void OnLevelButtonClick(int level) => OnLevelButtonClick(level, ButtonPriority);

    /// <summary>The level popup with a place of its own in the queue, for a screen that opens it as it goes.</summary>
    public void OnLevelButtonClick(int level, int priority) => Open(LevelPopup.Spawn(level, isWorldCanvas: false, isEndlessLevel: false), priority);

    public void OnEndlessButtonClick(int level) => Open(Play.EndlessLevelPopup.Spawn(level));

    /// <summary>Starts the end of a temporary ad-free period, wherever the player is when it comes.</summary>
    public void CountDownRemoveAds() => AdFreePeriod.CountDown();

    public bool IsBlocking => blocks > 0;

    /// <summary>Keeps taps off the map while an arrival plays. Calls nest.</summary>
    public void Block(bool on)
    {
        blocks = Math.Max(0, blocks + (on ? 1 : -1));
        blockCanvas.Active = blocks > 0;
    }

    protected override void Awake()
    {
        // The arrival's level popup asks the daily quests whether one waits to be claimed.
        Liveops.QuestController.Instance.InitiateQuest();
        Node.On(QovMessageType.OnLoadingCompleted, OnLoadingCompleted);
    }

    protected override void Start() => AdsController.InstanceOrNull?.GetInterAdsConfig();

    private void Open(Node popup, int priority = ButtonPriority)
    {
        activeLevelPopUp?.Destroy();
        activeLevelPopUp = PanelQueuedManager.Instance.Push(popup, priority);
    }

    private void OnLoadingCompleted()
    {
        Run(Arrival());
        if (AdsController.InstanceOrNull is { } ads && ads.CanShowAds(Placements.Banner))
            ads.ShowBanner();
    }

    private IEnumerator<Wait> Arrival()
    {
        Block(true);
        // The rewards won count as in the air from the start, so that no popup opens in the pause before they fly.
        var due = Node.AddChild(new Node("RewardsDue").Aloft());
        yield return Wait.RealSeconds(0.1f);
        if (starUI is { } stars)
        {
            stars.spawnPosition ??= effectSpawnTransform;
            stars.IncreaseAmountEffect();
        }
        yield return Wait.RealSeconds(0.75f);
        gemField?.DoIncreaseGemEffect(effectSpawnTransform.ScreenRect.Center);
        due.Destroy();
        yield return Wait.RealSeconds(0.75f);
        ApplyLevelPopupRule(starUI?.deltaStars ?? 0, OnLevelButtonClick, QuestsLetPopupOpen);
        PanelQueuedManager.Instance.ShowAllQueuedPanel();
        Block(false);
    }

    /// <summary>Once quests are open, the popup comes with a finished quest that waits to be claimed.</summary>
    private static bool QuestsLetPopupOpen() =>
        !Liveops.QuestController.IsQuestUnlocked() || Liveops.QuestController.Instance.activeQuests is [{ isClaimed: false } first, ..] && first.IsCompleted();
}
