/*
 * Badges the map icon while a reward looks claimable, and opens the reward panel on a tap or
 * unasked. Awake decides whether to open unasked; Start and the loading message both call
 * AutoOpen, and whichever comes first uses that decision up. Both ways in pass through OnClick,
 * which stores the time that the next decision is measured from.
 */
namespace Liveops;

/// <summary>The login rewards' way in from the map. It opens the panel by itself, though never on a run's first visit to the map.</summary>
public sealed class DailyRewardIcon : Component
{
    public const string DAILY_OPEN_TIMESTAMP = "daily_open_timestamp";

    private const float AutoOpenSeconds = 900;

    private Node notificationIcon = null!;
    private bool shouldAutoOpenPanel;

    public static bool CanClaimReward() => DailyRewardController.CanClaimDailyReward() || DailyRewardController.CanClaimMonthlyReward();

    public static Node Create()
    {
        var icon = new DailyRewardIcon();
        return FeatureIcon.Of("features/daily_reward", "daily_reward_icon", icon.OnClick).Named("DailyRewardIcon").With(icon)
            .Do(node => icon.notificationIcon = node.FindNode("Badge")!)
            .On(QovMessageType.OnDataChange, () => icon.notificationIcon.Active = CanClaimReward())
            .On(QovMessageType.OnLoadingCompleted, icon.AutoOpen);
    }

    public void OnClick()
    {
        Prefs.SetFloat(DAILY_OPEN_TIMESTAMP, (float)TimeStamp.Now);
        PanelQueuedManager.Instance.Spawn(DailyRewardController.Create, 0);
    }

    protected override void Awake()
    {
        var visits = App.State<Visits>();
        Node.Active = DailyRewardController.IsUnlocked();
        // Takes an unlocked feature, something to claim, an earlier icon in this run and more than
        // 900 seconds since the last opening.
        shouldAutoOpenPanel = Node.Active && CanClaimReward() && visits.Count > 0
            && TimeStamp.Now - Prefs.GetFloat(DAILY_OPEN_TIMESTAMP) > AutoOpenSeconds;
        notificationIcon.Active = CanClaimReward();
        // Counted after the test above, so the first icon of a run still sees 0.
        visits.Count++;
    }

    protected override void Start() => AutoOpen();

    private void AutoOpen()
    {
        if (shouldAutoOpenPanel)
            OnClick();
        shouldAutoOpenPanel = false;
    }

    /// <summary>How often an icon has woken in this run.</summary>
    private sealed class Visits
    {
        public int Count;
    }
}
