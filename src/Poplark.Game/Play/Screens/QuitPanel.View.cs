/*
 * Builds the quit dialog around a given QuitPanel, binding its buttons and filling its node fields
 * along the way.
 */
namespace Poplark.Play;

public sealed partial class QuitPanel
{
    /// <summary>
    /// Start shows one of these two: the streak warning in a map level with a running streak, the
    /// plain text otherwise.
    /// </summary>
    private Node normalUI = null!, eventUI = null!;

    /// <summary>Where other features put what leaving would cost them.</summary>
    public Node Extras { get; private set; } = null!;

    /// <summary>
    /// The arguments are evaluated before With attaches the panel, so its fields are set by then.
    /// </summary>
    private static Node Build(QuitPanel panel) =>
        (Dialog.Titled("quit_title", panel.OnClickClose) with { Crest = Cat.Create("sad", realTime: true).At(0, 20) }).Containing(
            panel.normalUI = Texts.Paragraph("quit_text", TextStyles.Body).Named("Normal"),
            panel.eventUI = StreakWarning.Build(),
            panel.Extras = Stack.Column(12).Named("Extras"),
            Buttons.Text("quit_restart", Tone.Teal, panel.OnClickReset, 420, icon: "icons/retry").Named("Restart"),
            Buttons.Text("quit_leave", Tone.Berry, panel.OnClickQuit, 420, icon: "icons/exit").Named("Quit"))
        .Named(nameof(QuitPanel)).With(panel);
}
