/*
 * Holds the free and the golden wheel in one state machine and shows one at a time. Create wires
 * the parts, Start picks the wheel, and the free wheel calls back into SwitchToGolden once its
 * prize is collected. The cross follows the messages sent as a spin begins and ends.
 */
namespace Liveops;

/// <summary>The wheels' popup: the free wheel while today's spin is there, then the golden one. Its cross hides while a wheel turns.</summary>
public sealed class LuckyWheelPanelController : Popup
{
    private const float SwitchSeconds = 0.5f;

    private StateMachine wheelStateMachine = null!;
    private Node closeButton = null!;

    protected override float CloseSeconds => 0.75f;

    protected override string CloseClip => "sfx/wheel_close";

    public static Node Create()
    {
        var panel = new LuckyWheelPanelController();
        var table = WheelTable.Load();
        // The order here fixes the indexes, 0 for free and 1 for golden, that Start and
        // SwitchToGolden pass to ChangeState.
        var wheels = StateMachine.Of("Wheels", LuckyWheelController.Create(table, panel.SwitchToGolden), GoldenWheel.Create(table));
        panel.wheelStateMachine = wheels.Get<StateMachine>();
        panel.wheelStateMachine.DefaultState = null;
        var popup = Dialog.Over(wheels.At(0, -20));
        popup["Stage"].AddChild(Buttons.Close(panel.OnClickClose).Docked(Anchor.TopRight, -24, -110).As(out panel.closeButton));
        return popup.Named(nameof(LuckyWheelPanelController)).With(panel)
            .On(QovMessageType.OnClickSpinWheel, () => panel.closeButton.Active = false)
            .On(QovMessageType.OnFinishSpinWheel, () => panel.closeButton.Active = true);
    }

    /// <summary>The wheel that shows: 0 the free one, 1 the golden one.</summary>
    public int Showing => wheelStateMachine.CurrentIndex;

    protected override void Start()
    {
        base.Start();
        wheelStateMachine.ChangeState(LuckyWheelController.CanSpinFree() ? 0 : 1);
    }

    private void SwitchToGolden()
    {
        var free = wheelStateMachine.Current;
        free?.TweenScale(0.7f, SwitchSeconds).Ease(Ease.InBack);
        // The change waits until the shrink is over. The free wheel then gets its full scale back,
        // or it would stay at 0.7, and the golden one grows from that same 0.7.
        After(SwitchSeconds, () =>
        {
            free?.LocalScale = Vector2.One;
            wheelStateMachine.ChangeState(1);
            wheelStateMachine.Current!.Scaled(0.7f).TweenScale(1, 0.35f).Ease(Ease.OutBack);
        });
    }
}
