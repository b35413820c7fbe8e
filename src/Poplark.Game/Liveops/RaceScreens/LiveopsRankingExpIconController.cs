namespace Liveops;

/// <summary>
/// The race's icon on the map: the player's live place, the points towards the target and the time left. A won level
/// sends a candy flying into it, and a finished board opens the race popup.
/// </summary>
public sealed class LiveopsRankingExpIconController : Component
{
    public const string TUTORIAL = "ranking_tutorial";

    private Node noti = null!, rankBadge = null!;
    private Label textRank = null!, textProgress = null!, textCountDown = null!;
    private Animator animator = null!;
    private SliderProgress progress = null!;
    private Node? popup;

    private static LiveopsRankingExpController Race => LiveopsRankingExpController.Instance;

    public static Node Create()
    {
        var icon = new LiveopsRankingExpIconController();
        var node = FeatureIcon.Of("features/ranking", Phrase.Empty, icon.OnClick).Named("RankingIcon").With(icon)
            .On(QovMessageType.OnLoadingCompleted, icon.Handle);
        icon.noti = node.FindNode("Badge")!;
        icon.textCountDown = node["Caption"].Get<Label>();
        node["Face"].AddChild(Picture.Of("kit/panels#badge", 44).Named("Rank").Pinned(Anchor.TopLeft, 22, -22).As(out icon.rankBadge)
            .Containing(Texts.Line(Phrase.Empty, TextStyles.On(Tone.Berry, 24), 40).Named("Place").At(0, 1)));
        // As wide as the caption's tag below it, so that the finish word fits in every language.
        var bar = Bars.Progress(FeatureIcon.Width + 4, 32).Named("Progress").Pinned(Anchor.Bottom, 0, 50).With(new SliderProgress());
        bar["Text"].Named("Points");
        node["Face"].AddChild(bar);
        icon.progress = bar.Get<SliderProgress>();
        icon.textRank = node["Place"].Get<Label>();
        icon.textProgress = node["Points"].Get<Label>();
        icon.animator = RaceIconFinish.Dress(node);
        return node;
    }

    public void OnClick() => SpawnPopup();

    /// <summary>Opens the race popup, unless one is open.</summary>
    public void SpawnPopup()
    {
        if (popup.IsAlive())
            return;
        popup = LiveopsRankingExpUI.Create();
        PanelQueuedManager.Instance.Push(popup, 0);
    }

    public void OnUpdatePoint()
    {
        if (!Race.IsRunning)
            return;
        textRank.Text = $"{Race.GetPlayerTop()}";
        int points = Race.Board.point, target = Race.GetMaxPoint();
        bool finished = points >= target || Race.Board.IsCompleted;
        textProgress.Text = finished ? Loc.Get("Finish") : $"{points}/{target}";
        progress.SetValue(target > 0 ? (float)points / target : 1);
        animator.SetBool(RaceIconFinish.Flag, finished);
        noti.Active = finished;
    }

    protected override void Awake()
    {
        Race.onStartEvent += Show;
        Race.onEndEvent += Hide;
        Race.onUpdatePoint += OnUpdatePoint;
        Race.onCompleteBoard += OnUpdatePoint;
        Race.onStartBoard += OnUpdatePoint;
    }

    protected override void Start() => NextFrame(() =>
    {
        Node.Active = false;
        Handle();
    });

    protected override void OnDestroy()
    {
        Race.onStartEvent -= Show;
        Race.onEndEvent -= Hide;
        Race.onUpdatePoint -= OnUpdatePoint;
        Race.onCompleteBoard -= OnUpdatePoint;
        Race.onStartBoard -= OnUpdatePoint;
    }

    private void Handle()
    {
        if (Race.UnseenEnd is not null)
            SpawnPopup();
        if (!Race.CanShowEventIcon() || DataController.Instance.Player.CurrentLevel <= LiveopsConfigManager.GetLineUnlockQuest())
            return;
        Show();
        var story = DataManager.Instance;
        if (story.CandyWinAmount >= 1)
        {
            Flight.Send("race/candy", Node.Scene!.Root.ScreenRect.Center, Node, onDone: () =>
            {
                story.CandyWinAmount = 0;
                if (Race.IsRunning && Race.Board.IsCompleted)
                    SpawnPopup();
            }, size: 90);
        }
        else if (Race.IsRunning && Race.Board.IsCompleted)
        {
            SpawnPopup();
        }
    }

    private void Show()
    {
        Node.Active = true;
        if (Prefs.GetFloat(TUTORIAL) == 0)
        {
            Prefs.SetFloat(TUTORIAL, 1);
            PanelQueuedManager.Instance.Push(Poplark.Play.CallbackTutorial.PointingAt(Node, "race_hint").Node, 0);
        }
        OnUpdatePoint();
        StopRoutines();
        Run(CountDown());
    }

    private void Hide()
    {
        StopRoutines();
        SpawnPopup();
        Node.Active = false;
    }

    private IEnumerator<Wait> CountDown()
    {
        while (Race.SecondsLeft > 0)
        {
            textCountDown.Text = LiveopsUtils.FormatTimeSingle(Race.SecondsLeft);
            yield return Wait.RealSeconds(1);
        }
        textCountDown.Text = $"<color=#E42923>{Loc.Get("race_icon_time_none")}</color>";
    }
}
