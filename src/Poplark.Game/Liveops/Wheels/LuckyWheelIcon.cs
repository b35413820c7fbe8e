/*
 * Shows the icon on the map from the unlock level on, and one frame after starting decides whether
 * to push the hint, open the popup or do nothing. Two messages repaint the badge and picture,
 * while Update rewrites the caption about once a second. The level of the last opening sits in
 * App.State, so it is shared between icons but not written to the preferences.
 */
namespace Liveops;

/// <summary>The wheels' way in from the map: it tells what is to be had, and opens the popup by itself now and then.</summary>
public sealed class LuckyWheelIcon : Component
{
    /// <summary>Set once the wheels' hint has been shown.</summary>
    public const string TutorialKey = "700";

    private const int LevelsBetweenOpenings = 3;

    /// <summary>The free wheel while a free spin waits, the golden one otherwise.</summary>
    private static readonly string[] luckyWheelSprites = ["features/wheel", "features/wheel_golden"];

    private Node notificationIcon = null!;
    private Label countDownText = null!;
    private float timeStamp;

    /// <summary>The level at which the icon last opened the popup in this run.</summary>
    public static int mapOpenCount { get => App.State<Opened>().Level; set => App.State<Opened>().Level = value; }

    private static int CurrentLevel => DataController.Instance.Player.CurrentLevel;

    public static Node Create()
    {
        var icon = new LuckyWheelIcon();
        // The free wheel stores its timestamp before it announces the spin, so ShowFree already
        // finds the free spin gone and changes to the golden picture as the wheel starts.
        return FeatureIcon.Of(luckyWheelSprites[0], "lucky_spin_icon", icon.OnClick).Named("LuckyWheelIcon").With(icon)
            .Do(node => (icon.notificationIcon, icon.countDownText) = (node.FindNode("Badge")!, node["Caption"].Get<Label>()))
            .On(QovMessageType.OnDataChange, icon.ShowFree)
            .On(QovMessageType.OnClickSpinWheel, icon.ShowFree);
    }

    /// <summary>
    /// Arrive calls this too, so a tap and an automatic opening both restart the count of levels.
    /// </summary>
    public void OnClick()
    {
        PanelQueuedManager.Instance.Spawn(LuckyWheelPanelController.Create, 3);
        mapOpenCount = CurrentLevel;
    }

    protected override void Start()
    {
        Node.Active = LuckyWheelController.IsUnlock();
        NextFrame(Arrive);
    }

    protected override void Update()
    {
        if (Clock.Time - timeStamp <= 1)
            return;
        timeStamp = Clock.Time;
        countDownText.Text = LuckyWheelController.CanSpinFree() ? Loc.Get("lucky_spin_icon")
            : GoldenWheel.HasSpinLeft() ? (GoldenWheel.GetCountDownInSeconds() > 0 ? WheelTimes.Cooldown(GoldenWheel.GetCountDownInSeconds()) : Loc.Get("lucky_spin_icon"))
            : WheelTimes.ToMidnight();
    }

    private void Arrive()
    {
        if (!LuckyWheelController.IsUnlock())
            return;
        ShowFree();
        // At exactly level 22 only the hint can come up. Above it, an opening at level 23 holds
        // back the next until 26. The stored level starts at 0, so a run's first arrival passes
        // that test at once.
        if (CurrentLevel == LuckyWheelController.UNLOCK_LEVEL && Prefs.GetInt(TutorialKey) == 0)
        {
            Prefs.SetInt(TutorialKey, 1);
            PanelQueuedManager.Instance.Push(Poplark.Play.CallbackTutorial.PointingAt(Node, "wheel_hint").Node, 0);
        }
        else if (CurrentLevel > LuckyWheelController.UNLOCK_LEVEL && CurrentLevel - mapOpenCount >= LevelsBetweenOpenings
            && (LuckyWheelController.CanSpinFree() || (GoldenWheel.CanSpinUsingAds() && GoldenWheel.GetCountDownInSeconds() <= 0)))
        {
            OnClick();
        }
    }

    private void ShowFree()
    {
        bool free = LuckyWheelController.CanSpinFree();
        notificationIcon.Active = free;
        Node["Icon"].Get<SpriteGraphic>().Show(luckyWheelSprites[free ? 0 : 1]);
    }

    private sealed class Opened
    {
        public int Level;
    }
}
