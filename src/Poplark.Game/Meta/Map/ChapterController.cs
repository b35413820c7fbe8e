namespace Poplark.Meta;

/// <summary>
/// Shows the chapter of the player's level, and runs the chapter's part of an arrival: the stars won, the chapter's
/// progress, the marker's walk, the chapter intro or list, the gifts of certain levels. A badge lights while a
/// chapter's reward waits.
/// </summary>
public sealed partial class ChapterController : Singleton<ChapterController>
{
    public const string IntroShownKey = "has_show_chapter_unlock";
    private const int ChapterTutorialLevel = 21;
    private const int SecondLevel = 2;

    /// <summary>Levels whose first arrival brings a special shot, with the key that marks it given.</summary>
    public static readonly (int Level, string Key, CollectibleType Item, int Amount)[] Gifts =
    [
        (7, "4000001", CollectibleType.Rainbow_Bubble, 3),
        (24, "5000001", CollectibleType.Music_Bubble, 3),
        (38, "6000001", CollectibleType.Heat_Bubble, 3),
        (50, "7000001", CollectibleType.Bouncy_Bubble, 1),
        (68, "8000001", CollectibleType.Shooting_Star_Bubble, 1),
    ];

    private Node mapParent = null!;
    private Node? chapterNotification;
    private bool shouldAutoShowMap;
    private Node? activeChapterPanel;

    public MapUIManager? activeChapter { get; private set; }

    public static int currentGainedStar => ChapterMemory.Current.currentGainedStar;

    public static ChapterMaps Chapters => ChapterMaps.Shipped;

    private static ChapterMemory Memory => ChapterMemory.Current;

    private static PlayerData Player => DataController.Instance.Player;

    public void ShowChapter(int index)
    {
        activeChapter?.Node.Destroy();
        var map = MapUIManager.Create(Chapters[index], Chapters);
        map.SetParent(mapParent);
        map.SiblingIndex = 0;
        activeChapter = map.Get<MapUIManager>();
        Memory.currentMapIndex = Math.Clamp(index, 0, Chapters.chapters.Count - 1);
    }

    public bool CanClaimChapterReward() => Chapters.chapters.Exists(chapter => chapter.IsClaimable(Player));

    /// <summary>Queues the chapter list, then runs the arrival again, as if the player had just come back.</summary>
    public void SpawnChapterPanel()
    {
        activeChapterPanel = PanelQueuedManager.Instance.Push(ChapterPanel.Create(), 0);
        AfterReal(1, () => MessageManager.Send(QovMessageType.OnLoadingCompleted));
    }

    /// <summary>Opens the chapter list at once, from its button.</summary>
    public void OnClickChapters()
    {
        if (!activeChapterPanel.IsAlive())
            activeChapterPanel = Popup.Open(ChapterPanel.Create());
    }

    public void CloseChapterPanel() => activeChapterPanel?.Find<Popup>()?.Dismiss();

    protected override void Awake()
    {
        Node.On(QovMessageType.OnLoadingCompleted, OnLoadingCompleted).On(QovMessageType.OnDataChange, ShowBadge);
        // The chapter follows the player on the first visit and on coming back from a level just passed; otherwise the
        // one shown last stays, even one the player picked from the list.
        if (Memory.mapOpenCount == 0 || Player.CurrentLevel - Global.Level == 1)
        {
            int index = Chapters.IndexOf(Player.CurrentLevel);
            if (index >= 0)
                Memory.currentMapIndex = index;
            if (Memory.currentMapIndex > Memory.highestMapIndex)
            {
                Memory.highestMapIndex = Memory.currentMapIndex;
                shouldAutoShowMap = Memory.mapOpenCount > 0;
            }
        }
        ShowChapter(Memory.currentMapIndex);
        Memory.mapOpenCount++;
    }

    protected override void Start() => AdsController.InstanceOrNull?.ShowBanner();

    private void ShowBadge() => ShowBadge(CanClaimChapterReward());

    private void OnLoadingCompleted()
    {
        ShowBadge();
        Run(Arrival());
    }

    private IEnumerator<Wait> Arrival()
    {
        var ui = MainUIManager.InstanceOrNull;
        ui?.Block(true);
        if (Memory.currentGainedStar == ChapterMemory.None)
            Memory.currentGainedStar = DataController.Instance.GetGainedStars();
        int won = DataController.Instance.GetGainedStars() - Memory.currentGainedStar;
        yield return Wait.RealSeconds(0.1f);
        if (won > 0)
            yield return Wait.For(ShowProgress(won));

        ShowBadge();
        if (won > 0 || Player.CurrentLevel == SecondLevel)
        {
            activeChapter?.DoUnlockLevelEffect();
            yield return Wait.RealSeconds(1.75f);
        }
        if (shouldAutoShowMap && won > 0)
        {
            shouldAutoShowMap = false;
            if (Prefs.GetInt(IntroShownKey) == 0 && Player.CurrentLevel == ChapterTutorialLevel)
            {
                Prefs.SetInt(IntroShownKey, 1);
                PanelQueuedManager.Instance.Push(ChapterIntro.Create(Chapters[Memory.currentMapIndex]), 0);
            }
            else
                SpawnChapterPanel();
        }
        GiveLevelGifts();
        MainUIManager.ApplyLevelPopupRule(won, level => activeChapter?.OnLevelSelect(level));
        PanelQueuedManager.Instance.ShowAllQueuedPanel();
        Memory.currentGainedStar = DataController.Instance.GetGainedStars();
        ui?.Block(false);
    }

    private static void GiveLevelGifts()
    {
        foreach (var gift in Gifts)
        {
            if (Player.CurrentLevel != gift.Level || Prefs.GetInt(gift.Key) != 0)
                continue;
            Prefs.SetInt(gift.Key, 1);
            var popup = RewardPanelController.Create([new PayoutDefinition(gift.Item, gift.Amount)], "unlock");
            PanelQueuedManager.Instance.Push(popup, 0);
        }
    }
}
