using Poplark.Meta;

namespace Poplark.Play;

/// <summary>Over a running level: quit to the map, play the level again, or play on. It works while time stands still.</summary>
public sealed partial class QuitPanel : Popup
{
    private const string FunnelStep = "Khi user kết thúc level 1(quit, win, lose)";

    private bool isLeaving;

    /// <summary>A level of the map, whose leaving breaks a win streak; not the endless race.</summary>
    public bool IsNormalGameplay { get; private set; }

    /// <summary>The panel on a canvas of its own, for the level's menu button to put in the scene.</summary>
    public static Node Template() => OnCanvas(Build(new QuitPanel()));

    public void OnClickQuit() => Leave(AdsFullType.QuitLevel, () =>
    {
        Report();
        DataController.Instance.Save();
        SceneController.Instance.LoadScene(SceneNames.Map);
    });

    public void OnClickReset() => Leave(AdsFullType.ResetLevel, () =>
    {
        Report();
        var session = GameController.Instance;
        Prefs.SetInt(GameLoseState.OpenLevelPanelKey, session.Game.Stage);
        DataController.Instance.Save();
        if (!IsNormalGameplay)
        {
            Global.Level = 1;
            SceneController.Instance.LoadScene(SceneNames.Endless);
            return;
        }
        var data = DataController.Instance;
        SceneController.Instance.LoadScene(data.Life != 0 || data.UnlimitedLife > 0 ? SceneNames.Game : SceneNames.Map);
    });

    public override void OnClickClose()
    {
        if (!isLeaving)
            Dismiss();
    }

    protected override void OnEnable() => IsNormalGameplay = !GameController.Instance.IsEndlessGameplay();

    protected override void Start()
    {
        base.Start();
        APIController.Instance.TrackFunnel(FunnelStep);
        var warn = StreakWarning.IsRunning && IsNormalGameplay;
        (normalUI.Active, eventUI.Active) = (!warn, warn);
        if (warn)
            StreakWarning.ShowPrizes(eventUI);
    }

    private static void Report() => APIController.Instance.TrackLevelQuit(GameController.Instance.Level);

    private void Leave(AdsFullType kind, Action go)
    {
        if (isLeaving || IsClosing)
            return;
        isLeaving = true;
        if (IsNormalGameplay && StreakWarning.IsRunning)
            Liveops.WinStreakController.Instance.ResetAndSaveData();
        var ads = AdsController.Instance;
        if (kind == AdsFullType.QuitLevel)
            ads.quitLevel++;
        else
            ads.resetLevel++;
        ads.ShowInterstitial(kind, () =>
        {
            StarterPackIcon.IncreaseLoseCount(false);
            go();
        });
        Clock.TimeScale = 1;
    }
}
