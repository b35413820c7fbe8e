/*
 * Covers the time between a buy request and the store's answer with one dialog holding two bodies,
 * a countdown and a failure message, of which one shows at a time. Start runs the countdown; Fail
 * swaps the bodies, called by PackController when the store reports a failure or by the countdown
 * when it runs out.
 */
namespace Poplark.Meta;

/// <summary>Waits for the store's answer, and says so if it fails or does not come.</summary>
public sealed class PurchasePanel : Popup
{
    /// <summary>Seconds before the wait is given up; a later answer is still honoured.</summary>
    private const int CountDown = 30;

    private Node processing = null!, failed = null!;
    private Label countDownText = null!;
    private MessagePanel reason = null!;

    public static Node Create()
    {
        var panel = new PurchasePanel();
        var node = Dialog.Plain().Containing(
                Stack.Column(18,
                    Cat.Create("wave", realTime: true).At(0, -60).Scaled(0.9f),
                    Texts.Line("purchase_waiting", TextStyles.Heading, Dialog.InnerWidth),
                    Texts.Line(Phrase.Empty, TextStyles.Note, Dialog.InnerWidth).As<Label>(out panel.countDownText)).Named("Processing").As(out panel.processing),
                MessagePanel.Create(panel.OnClickClose).Named("Failed").As(out panel.failed).Hidden())
            .Named(nameof(PurchasePanel)).With(panel);
        panel.reason = panel.failed.Get<MessagePanel>();
        return node;
    }

    public void Fail(Phrase message)
    {
        // Ends the countdown first, so a failure reported after 10 seconds is not overwritten by
        // the no-answer message at 30.
        StopRoutines();
        reason.Init(message);
        processing.Active = false;
        failed.Active = true;
    }

    protected override void Start()
    {
        base.Start();
        Run(Count());
    }

    private IEnumerator<Wait> Count()
    {
        // Shows 30 at elapsed 0 and 1 at elapsed 29, then waits one more second before failing.
        for (int elapsed = 0; elapsed < CountDown; elapsed++)
        {
            countDownText.Text = $"{CountDown - elapsed}";
            yield return Wait.RealSeconds(1);
        }
        Fail("purchase_no_answer");
    }
}
