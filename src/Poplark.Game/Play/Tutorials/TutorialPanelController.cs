/*
 * Runs a teaching popup from showing to closing. Create passes a new controller to Build; OnEnable
 * then records the lesson, sets its text and stops the clock, and Start plays Grandma's entrance.
 * OnClickClose restarts the clock, dismisses the popup and announces the closing. The clock's
 * scale is shared by the whole game, so each way out has to set it back to 1.
 */
namespace Poplark.Play;

/// <summary>A teaching popup: Grandma explains one thing while the game stands still.</summary>
public sealed partial class TutorialPanelController : Popup
{
    private const string ShownStep = "Khi show tut bắn bóng", ClosedStep = "Khi user bấm vào continue ở tut bắn bóng";

    private readonly TutorialCatalog.Entry entry;
    private bool hasClosed;

    private TutorialPanelController(TutorialCatalog.Entry entry) => this.entry = entry;

    public string tutorialId => entry.Id;

    /// <summary>The character's idle once it has come in.</summary>
    public string animName { get; init; } = "talk";

    public static Node Create(TutorialCatalog.Entry entry) => Build(new TutorialPanelController(entry));

    /// <summary>Shows the hand only to a player on the very first level.</summary>
    public void DisplayHandTutorial()
    {
        if (handTutorial is null)
            return;
        handTutorial.Active = DataController.Instance.Player.CurrentLevel == 1;
    }

    public override void OnClickClose()
    {
        if (hasClosed)
            return;
        // Set before the work below, so a second click cannot send the message or equip the
        // booster twice.
        hasClosed = true;
        Clock.TimeScale = 1;
        spineTutorial.PlayAnimation("close", isLoop: false);
        handTutorial?.Active = false;
        Dismiss();
        APIController.Instance.TrackFunnel(ClosedStep);
        MessageManager.Send(QovMessageType.OnCloseTutorial);
        if (entry.Booster != CollectibleType.None)
            GamePlayBoosterTutorial.EquipBooster(entry.Booster);
    }

    protected override void OnEnable()
    {
        Prefs.SetInt(tutorialId, 1);
        APIController.Instance.TrackFunnel(ShownStep);
        description.Say($"{tutorialId}_tutorial_des");
        Clock.TimeScale = 0;
    }

    protected override void Start()
    {
        base.Start();
        // The entrance plays once, and the looping idle is queued behind it.
        spineTutorial.PlayAnimation("open", isLoop: false);
        spineTutorial.AddAnimation(animName, isLoop: true);
        DisplayHandTutorial();
    }

    /// <summary>
    /// Covers a popup that goes away without OnClickClose, which would otherwise leave the game at
    /// a standstill.
    /// </summary>
    protected override void OnDisable() => Clock.TimeScale = 1;
}
