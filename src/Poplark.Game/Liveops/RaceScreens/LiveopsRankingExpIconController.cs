namespace Liveops;

/// <summary>
/// The race's icon on the map: the player's live place, the points towards the target and the time left. A won level
/// sends a candy flying into it, and a finished board opens the race popup.
/// </summary>
public sealed class LiveopsRankingExpIconController : Component, IMessageHandle
{
    public const string TUTORIAL = "ranking_tutorial";

    // The candy rises two of the map's world units (128 canvas units each) above the middle of its way.
    private const float CandyRise = 2 * 128, CandySeconds = 1, CandySize = 90;
    private const int CandySteps = 10;

    private Node noti = null!, rankBadge = null!;
    private Label textRank = null!, textProgress = null!, textCountDown = null!;
    private Animator animator = null!;
    private SliderProgress progress = null!;
    private Node? popup, candy;

    private static LiveopsRankingExpController Race => LiveopsRankingExpController.Instance;

    public static Node Create()
    {
        var icon = new LiveopsRankingExpIconController();
        var node = FeatureIcon.Of("features/ranking", Phrase.Empty, icon.OnClick).Named("RankingIcon").With(icon);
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

    /// <summary>On every arrival on the map, once the loading screen has gone, so that the candy's flight is seen.</summary>
    public void Handle(Message message)
    {
        if (Race.UnseenEnd is not null)
            SpawnPopup();
        if (!Race.CanShowEventIcon() || DataController.Instance.Player.CurrentLevel <= LiveopsConfigManager.GetLineUnlockQuest())
            return;
        Show();
        if (DataManager.Instance.CandyWinAmount >= 1)
            FlyCandy();
        else if (Race.IsRunning && Race.Board.IsCompleted)
            SpawnPopup();
    }

    protected override void Awake()
    {
        // On the bus for the icon's whole life: the icon hides itself until a race shows it.
        MessageManager.Instance.AddSubcriber(QovMessageType.OnLoadingCompleted, this);
        Race.onStartEvent += Show;
        Race.onEndEvent += Hide;
        Race.onUpdatePoint += OnUpdatePoint;
        Race.onCompleteBoard += OnUpdatePoint;
        Race.onStartBoard += OnUpdatePoint;
    }

    protected override void Start() => NextFrame(() => Node.Active = false);

    protected override void OnDestroy()
    {
        MessageManager.Instance.RemoveSubcriber(QovMessageType.OnLoadingCompleted, this);
        Race.onStartEvent -= Show;
        Race.onEndEvent -= Hide;
        Race.onUpdatePoint -= OnUpdatePoint;
        Race.onCompleteBoard -= OnUpdatePoint;
        Race.onStartBoard -= OnUpdatePoint;
    }

    /// <summary>The won level's candy flies from where the map's rewards start, in an arc, into the icon.</summary>
    private void FlyCandy()
    {
        // A second announcement of the same arrival must not send a second candy.
        if (candy.IsAlive() || MainUIManager.InstanceOrNull is not { } manager)
            return;
        var sky = manager.Node;
        var from = sky.ScreenToLocal(manager.effectSpawnTransform.ScreenRect.Center);
        var to = sky.ScreenToLocal(Node.ScreenRect.Center);
        var top = ((from + to) / 2) + new Vector2(0, CandyRise);
        candy = sky.AddChild(Picture.Of("race/candy", CandySize).Named("Candy").At(from).Aloft());
        candy.TweenAlong(Spline.Through([from, top, to], CandySteps), CandySeconds, local: true).Ease(Ease.Linear).RealTime()
            .OnComplete(() =>
            {
                candy.Destroy();
                DataManager.Instance.CandyWinAmount = 0;
                if (Race.IsRunning && Race.Board.IsCompleted)
                    SpawnPopup();
            });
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
        // A popup on show turns to the race's end at once; one still waiting in the queue does when its turn comes.
        if (popup!.Active)
            popup.Get<LiveopsRankingExpUI>().Show();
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
