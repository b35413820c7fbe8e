using System.Globalization;
using Poplark.Meta;

namespace Poplark.Play;

/// <summary>
/// The endless event's way in from the map. An event window opens on the first visit after the player reaches the
/// unlock level and lasts a set number of days; when it is over, the icon goes and the record is reset a day later.
/// </summary>
public sealed partial class EndlessIcon : Component
{
    public const string ENDLESS_TUT_POPUP1 = "Tutorial_Endless_Popup_1";
    public const string ENDLESS_TUT_POPUP2 = "Tutorial_Endless_Popup_2";

    public const string TapStep = "User tap vào icon endless";
    public const string HintStep = "Hiện hội thoại, icon, bàn tay chỉ vào icon";

    private const double SecondsPerDay = 86400;
    private const int EndPopupPriority = 1;

    /// <summary>The endless game always starts from its first chunk.</summary>
    private readonly int levelIndex = 1;

    public event Action<int> OnButtonClicked = _ => { };

    public event Action OnDeterminateEvent = () => { };

    public event Action<bool> OnEventEnded = _ => { };

    private static DataController Data => DataController.Instance;

    /// <summary>The time left as the icon shows it: whole days, hours and minutes.</summary>
    public static string Countdown(double remaining) => TimeLeft.Days(remaining);

    public void HandleButtonClicked()
    {
        APIController.Instance.TrackEndlessFunnel(TapStep);
        OnButtonClicked(levelIndex);
    }

    protected override void OnEnable()
    {
        OnButtonClicked += OpenPopup;
        OnDeterminateEvent += APIController.Instance.InitEndless;
        OnEventEnded += EndlessProgressController.SetEventEndState;
    }

    protected override void OnDisable()
    {
        OnButtonClicked -= OpenPopup;
        OnDeterminateEvent -= APIController.Instance.InitEndless;
        OnEventEnded -= EndlessProgressController.SetEventEndState;
    }

    protected override void Start() => Run(StartIcon());

    private static void OpenPopup(int level) => MainUIManager.InstanceOrNull?.OnEndlessButtonClick(level);

    private IEnumerator<Wait> StartIcon()
    {
        yield return Wait.Frame;
        EndlessDataRandomizerController.Ensure().EndlessLevelIndex = levelIndex;
        var record = Data.Player.EndlessData;
        if (record.IsEventEnd && Prefs.GetFloat(EndlessProgressController.EVENT_END_TIME_STAMP) - TimeStamp.Now <= 0)
        {
            Node.Active = false;
            record.ResetEndlessData();
            Prefs.SetFloat(EndlessProgressController.EVENT_END_TIME_STAMP, 0);
        }
        if (Prefs.GetInt(EndlessProgressController.EVENT_FIRST_OPEN) != 0)
            notificationIcon.Active = false;
        if (!Data.HasUnlockEndlessEvent() || record.IsEventEnd)
        {
            Node.Active = false;
            yield break;
        }
        if (Prefs.GetFloat(EndlessProgressController.EVENT_TIME_STAMP) == 0)
            Prefs.SetFloat(EndlessProgressController.EVENT_TIME_STAMP, (float)(TimeStamp.Now + (Data.EndlessDataConfig.TimeEvent * SecondsPerDay)));
        // A hidden icon runs neither its countdown nor its hint: after a reset it shows from the next visit.
        if (!Node.ActiveInScene)
            yield break;
        Run(CountDown());
        yield return Wait.Frame;
        if (Prefs.GetInt(ENDLESS_TUT_POPUP1) == 0)
            ShowHint();
    }

    private IEnumerator<Wait> CountDown()
    {
        double remaining = Prefs.GetFloat(EndlessProgressController.EVENT_TIME_STAMP) - TimeStamp.Now;
        if (remaining <= 0)
        {
            EndEvent();
            yield break;
        }
        while (remaining > 0)
        {
            endlessText.Text = Countdown(remaining);
            yield return Wait.Seconds(1);
            remaining--;
        }
        endlessText.Text = Loc.Get("endless_icon");
    }

    private void EndEvent()
    {
        OnEventEnded(true);
        PanelQueuedManager.Instance.Spawn(EndlessEventEndPopup.Create, EndPopupPriority);
        Node.Active = false;
        Prefs.SetFloat(EndlessProgressController.EVENT_END_TIME_STAMP, (float)(TimeStamp.Now + SecondsPerDay));
        APIController.Instance.CounterLog("End_Endless", 1, "Endless");
        APIController.Instance.CounterLog("Point", Data.Player.EndlessData.EndlessHighScore, "Endless");
    }

    private void ShowHint()
    {
        var hint = CallbackTutorial.PointingAt(Node, "endless_hint", HandleButtonClicked);
        PanelQueuedManager.Instance.Push(hint.Node, 0);
        Prefs.SetInt(ENDLESS_TUT_POPUP1, 1);
        APIController.Instance.GetLeaderboardAndPostScore();
        APIController.Instance.TrackEndlessFunnel(HintStep);
    }
}
