/*
 * Builds the icon's node and keeps its caption and badge, which the component's countdown and
 * start-up check change later.
 */
namespace Poplark.Play;

public sealed partial class EndlessIcon
{
    private Label endlessText = null!;
    private Node notificationIcon = null!;

    public static Node Create()
    {
        var icon = new EndlessIcon();
        return FeatureIcon.Of("features/endless", Phrase.Raw("Endless"), icon.HandleButtonClicked).Named("EndlessIcon").With(icon)
            .Do(node =>
            {
                icon.endlessText = node["Caption"].Get<Label>();
                icon.notificationIcon = node["Badge"];
                // Lit by default; StartIcon turns it off once EVENT_FIRST_OPEN is non-zero.
                icon.notificationIcon.Active = true;
            });
    }
}
