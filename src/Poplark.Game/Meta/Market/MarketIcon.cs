/*
 * Puts the market's icon on the map and decides, when it awakes, whether the market introduces
 * itself. Create wires the icon to OnClick, which opens the panel from the unlock level on. Awake
 * queues either the one-time tutorial or, after a loss, the market panel; preferences remember
 * what was shown, while the loss is kept in app state.
 */
namespace Poplark.Meta;

/// <summary>The way to the daily market, from level 32. After a lost level the market opens by itself.</summary>
public sealed class MarketIcon : Component
{
    public const int UNLOCK_LEVEL = 32;
    public const string FIRST_POPUP = "First_Market_Popup", TutorialKey = "800";

    private Node badge = null!;

    /// <summary>Set by the lose screen, so that the next map opens the market.</summary>
    public static bool isGameLose { get => App.State<LostLevel>().Lost; set => App.State<LostLevel>().Lost = value; }

    public static Node Create()
    {
        var icon = new MarketIcon();
        var node = FeatureIcon.Of("features/market", "market_label", icon.OnClick).Named(nameof(MarketIcon)).With(icon).With(new UnlockByLevel(UNLOCK_LEVEL));
        icon.badge = node["Badge"];
        return node;
    }

    public void OnClick()
    {
        if (DataController.Instance.Player.CurrentLevel >= UNLOCK_LEVEL)
            MarketPanelController.Spawn();
    }

    protected override void Awake()
    {
        int level = DataController.Instance.Player.CurrentLevel;
        if (Prefs.GetFloat(FIRST_POPUP) == 0 && level == UNLOCK_LEVEL)
        {
            badge.Active = true;
            Prefs.SetFloat(FIRST_POPUP, 1);
        }
        // The tutorial comes before the market of a lost level. Its key is written before the hint
        // is queued, so it is not queued again.
        if (level == UNLOCK_LEVEL && Prefs.GetInt(TutorialKey) == 0)
        {
            Prefs.SetInt(TutorialKey, 1);
            var hint = Play.CallbackTutorial.PointingAt(Node, "market_tutorial", OnClick);
            PanelQueuedManager.Instance.Push(hint.Node, 1);
        }
        else if (isGameLose && level >= UNLOCK_LEVEL)
            PanelQueuedManager.Instance.Push(MarketPanelController.Create(), 1);
        // Cleared whichever branch ran, so one loss opens the market at most once.
        isGameLose = false;
    }

    private sealed class LostLevel
    {
        public bool Lost;
    }
}
