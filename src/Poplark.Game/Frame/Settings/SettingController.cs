/*
 * Handles the popup's link buttons: language opens another popup, while rating and contact hand an
 * address to the link opener.
 */
namespace Poplark.Frame;

/// <summary>The settings popup: the sound switches, the language, and the ways to reach us.</summary>
public sealed partial class SettingController : Popup
{
    /// <summary>
    /// Already percent-encoded, like the body; escaping it again would turn %20 into %2520.
    /// </summary>
    private const string SUBJECT = "Pop%20Lark%20Feedback_id_";
    private const string BODY = "Here%20is%20some%20thoughts";

    private static ILinkOpener Links => App.Service<ILinkOpener>();

    public void OnLanguageClick() => LanguagePanel.Spawn();

    public void OnRateUsClick() => Links.OpenUrl(Constants.StoreURL);

    public void OnContactUsClick()
    {
        // Escaped because a space or an & in a value would break the subject.
        string device = Uri.EscapeDataString(Prefs.DeviceId);
        string model = Uri.EscapeDataString(App.Service<IDevice>().Info.Model);
        string version = Uri.EscapeDataString(VersionText.Version);
        // Asking for the segment, 0 to 2, also sends it to analytics.
        int segment = PlayerClassifyController.Instance.GetPlayerClassifyLevel();
        string subject = $"{SUBJECT}_{device}__{model}_{version}_Type:{segment}";
        Links.OpenUrl($"mailto:{GameSettings.Current.Links.SupportMail}?subject={subject}&body={BODY}");
    }
}
