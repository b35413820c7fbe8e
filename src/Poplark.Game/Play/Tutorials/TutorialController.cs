using Poplark.Board;

namespace Poplark.Play;

/// <summary>
/// When the opening camera move ends, queues the teaching popups of the level in a fixed order: its goal, the boosts
/// armed before it, then what this level is the first to show. The level takes no touch until that is decided.
/// </summary>
public sealed class TutorialController(Node blockCanvas, Node coach) : Component
{
    private const int FirstLevel = 1, FirstGoalLevel = 2;
    private const int StarterPackPriority = 1;
    private const float FirstPopupDelay = 0.5f;
    private const float CoachWidth = 440, CoachHeight = 120, CoachY = -200;
    private const string GoalShownStep = "Khi show tut bắn bóng 2", GoalClosedStep = "Khi user bấm vào continue ở tut bắn bóng 2";

    /// <summary>The first-time gameplay popup of the story's own first level.</summary>
    public static readonly TutorialCatalog.Entry FirstGameplay = new("first_shot", "lessons/aim");

    private List<GameBoost> activeBoosts = [];
    private bool hasRun, hasCoached;

    /// <summary>The camera has arrived and the level is still deciding what to teach; the first level waits a moment.</summary>
    public bool IsQueuing { get; private set; }

    /// <summary>Builds the controller with the layer that keeps touches off the level meanwhile.</summary>
    public static Node Build()
    {
        var block = Canvas.Create("TutorialBlock", Depth.Screen).Containing(
            new Node("Block").Filling(-2).With(new Image { Color = Color.White.WithAlpha(0), IsHitTarget = true }));
        var hand = TutorialHand.Create("drag", realTime: false, drag: new Vector2(-120, 260)).Hidden();
        var anchors = new[] { new Vector2(60, -260), new Vector2(-60, -240), new Vector2(80, -230) }
            .Select((at, i) => new Node($"HandAnchor{i + 1}").At(at)).ToArray();
        // Over whatever the level is played in, the story screen included.
        var coach = Coach();
        var hints = Canvas.Create("Hints", Depth.Tutorial).Containing(anchors).Containing(hand, coach)
            .With(new HandTutorialBehaviour(hand, anchors));
        return new Node(nameof(TutorialController)).With(new TutorialController(block, coach)).Containing(block, hints);
    }

    public static void TrackingFunnelTutorial()
    {
        if (Global.Level != FirstGoalLevel)
            return;
        APIController.Instance.TrackFunnel(GoalShownStep);
        APIController.Instance.TrackFunnel(GoalClosedStep);
    }

    protected override void Awake()
    {
        activeBoosts = [.. Global.GameBoosts];
        Node.On(QovMessageType.OnCameraMovementCompleted, OnCameraArrived).On(QovMessageType.OnCloseTutorial, ShowCoach);
    }

    /// <summary>Grandma's reminder of how to shoot, over the cannon; it goes with the first shot.</summary>
    private static Node Coach()
    {
        var coach = Panels.Speech(CoachWidth, CoachHeight).Named("Coach").At(0, CoachY).Hidden();
        coach.Containing(Texts.Box("first_shot_coach", TextStyles.Body, CoachWidth - 48, CoachHeight - 30).At(0, 3))
            .With(new TutorialGameplayCallback(() => coach.Active = false));
        return coach;
    }

    /// <summary>Only the very first level keeps the reminder up once its lesson is closed, until the player shoots.</summary>
    private void ShowCoach()
    {
        if (hasCoached || Global.Level != FirstLevel || GameController.InstanceOrNull?.IsTutorialGameplay() != true)
            return;
        hasCoached = true;
        coach.Active = true;
    }

    protected override void Start() => blockCanvas.Active = true;

    private void OnCameraArrived()
    {
        if (hasRun)
            return;
        hasRun = true;
        IsQueuing = true;
        Run(TutorialLoop());
        PanelQueuedManager.Instance.ShowAllQueuedPanel();
    }

    private IEnumerator<Wait> TutorialLoop()
    {
        var (level, session, queue) = (Global.Level, GameController.Instance, PanelQueuedManager.Instance);
        var record = LevelDataController.Instance.GetLevelData(level);
        var mode = (GameMode)record.Mode;
        if (mode is GameMode.ClearBubble or GameMode.CollectCake && level >= FirstGoalLevel && !session.IsEndlessGameplay())
        {
            queue.Push(TutorialPanelController.Create(TutorialCatalog.Goals[(int)mode]), 0);
            TrackingFunnelTutorial();
            PushBoosterIntro(queue);
            if (TutorialCatalog.ForLevel(level, record) is { } lesson)
                queue.Push(TutorialPanelController.Create(lesson), 2);
        }
        else if (session.IsTutorialGameplay() && level == FirstLevel)
        {
            yield return Wait.Seconds(FirstPopupDelay);
            queue.Spawn(() => TutorialPanelController.Create(FirstGameplay), 0);
        }
        else
        {
            PushBoosterIntro(queue);
            if (session.IsEndlessGameplay() && Prefs.GetInt(EndlessIcon.ENDLESS_TUT_POPUP2) == 0)
            {
                queue.Push(session.GetEndlessTutorialPopup(), 2);
                Prefs.SetInt(EndlessIcon.ENDLESS_TUT_POPUP2, 1);
            }
        }
        blockCanvas.Active = false;
        OfferStarterPack(queue);
        IsQueuing = false;
    }

    /// <summary>On the pack's own level the offer comes too, behind everything the level teaches.</summary>
    private static void OfferStarterPack(PanelQueuedManager queue)
    {
        // Asked in this order because the first question picks the pack by level and the second reads that pick.
        var offer = new NewStarterPackController();
        if (!offer.CanShowStarterPack() || !offer.CanOpenAtThisLevel())
            return;
        // What is queued goes on show first, so that the offer, pushed behind a popup on show, waits for all of it.
        queue.ShowAllQueuedPanel();
        queue.Spawn(NewStarterPackController.Create, StarterPackPriority);
    }

    private void PushBoosterIntro(PanelQueuedManager queue)
    {
        if (activeBoosts.Count > 0)
            queue.Push(ActivedBoosterTutorial.Spawn(activeBoosts), 1);
    }
}
