/*
 * Covers the game for a moment before an interstitial and then runs the call-back that starts it.
 * ShowLoadingPanel stores the call-back and runs Announce, which ends in HideLoadingPanel; Awake
 * uses that same method to set the resting state. Whether the panel is active serves as the busy
 * flag.
 */
namespace Poplark.Meta;

/// <summary>Announces an interstitial: fades in, counts three dots, starts the ad and goes. It keeps real time.</summary>
public sealed class LoadingVideoAd : Singleton<LoadingVideoAd>
{
    private const float StepSeconds = 0.5f;
    private const float RestingAlpha = 0.7f;
    private const int Dots = 3;

    private Node loadingPanel = null!;
    private Label loadingTxt = null!;
    private Action? onLoadingVideoComplete;
    private Routine? loadingCoroutine;

    protected override bool KeepAlive => true;

    public static Node Create()
    {
        var overlay = new LoadingVideoAd();
        return new Node(nameof(LoadingVideoAd)).With(overlay).Containing(AdCover.Create(
            "AdBreak",
            Cat.Create("sleep", realTime: true).At(0, 50).Scaled(1.4f),
            Texts.Line("ad_break", TextStyles.Bright.Sized(46), 640).At(0, -20),
            Texts.Line(Phrase.Empty, TextStyles.Gold.Sized(90)).Named("Dots").At(0, -80).As(out overlay.loadingTxt)).As(out overlay.loadingPanel));
    }

    /// <summary>False, and nothing is stored, while another ad is being announced.</summary>
    public bool ShowLoadingPanel(Action onLoadingVideoComplete)
    {
        if (loadingPanel.Active)
            return false;
        this.onLoadingVideoComplete = onLoadingVideoComplete;
        loadingCoroutine = Run(Announce());
        return true;
    }

    public void HideLoadingPanel()
    {
        loadingCoroutine?.Stop();
        loadingTxt.Text = "";
        // The fade must stop first, or it could go on changing the alpha that is set next.
        loadingPanel.KillTweens();
        loadingPanel.Alpha = RestingAlpha;
        loadingPanel.Active = false;
    }

    public void OnLoadingVideoComplete() => onLoadingVideoComplete?.Invoke();

    protected override void Awake() => HideLoadingPanel();

    /// <summary>
    /// With steps of 0.5 seconds the dots come at 0.5, 1 and 1.5; the ad starts right after the
    /// third, and the panel goes at 2.
    /// </summary>
    private IEnumerator<Wait> Announce()
    {
        var step = Wait.RealSeconds(StepSeconds);
        loadingPanel.Active = true;
        loadingPanel.TweenFade(1, StepSeconds).RealTime();
        for (int dots = 1; dots <= Dots; dots++)
        {
            yield return step;
            loadingTxt.Text = new string('.', dots);
        }
        // The panel is still active here, so a request for another announcement from inside the
        // call-back gets false.
        App.Current.Guard(OnLoadingVideoComplete);
        yield return step;
        HideLoadingPanel();
    }
}
