/*
 * Builds the settings popup and the gear that opens it. The popup object is made first, so that
 * the buttons can be bound to its click methods, and is then attached to the finished dialog node.
 */
namespace Poplark.Frame;

public sealed partial class SettingController
{
    /// <summary>
    /// A caption gets 220 against the switch's 116, so a translated text may run wider than the
    /// switch above it.
    /// </summary>
    private const float SwitchSize = 116, SwitchWidth = 220;
    private const float LinkWidth = 440, LinkHeight = 88;

    /// <summary>The gear that opens the popup.</summary>
    public static Node CreateButton() => SpawnOnClick.On(Buttons.Icon("icons/gear", Tone.Teal, null, 72), Template).Named("Settings");

    /// <summary>The popup on a canvas of its own, ready to be put in a scene.</summary>
    public static Node Template() => OnCanvas(Build(new SettingController()));

    /// <summary>
    /// The crest is created for real time. The version line starts empty, because VersionText fills
    /// it in when it is enabled.
    /// </summary>
    private static Node Build(SettingController popup) =>
        (Dialog.Titled("settings_title", popup.OnClickClose) with { Crest = Cat.Create(realTime: true).At(0, 30), Gap = 18 })
        .Containing(
            Panels.Inset(Dialog.InnerWidth, 0).Stacking(0, 20, Stack.Row(10,
                Captioned(SoundSwitch.Music(SwitchSize), "settings_music"),
                Captioned(SoundSwitch.Sound(SwitchSize), "settings_sound"))),
            Link("settings_language", Tone.Teal, "icons/globe", popup.OnLanguageClick).Named("Language"),
            Link("settings_rate", Tone.Plum, "items/star", popup.OnRateUsClick).Named("Rate"),
            Link("settings_contact", Tone.Teal, "icons/mail", popup.OnContactUsClick).Named("Contact"),
            Texts.Line(Phrase.Empty, TextStyles.Note).Named("Version").With(new VersionText()))
        .Named(nameof(SettingController)).With(popup);

    private static Node Captioned(Node control, Phrase caption) =>
        Stack.Column(6, control, Texts.Line(caption, TextStyles.Strong, SwitchWidth));

    /// <summary>
    /// One size for every link keeps the language, rating and contact buttons aligned.
    /// </summary>
    private static Node Link(Phrase text, Tone tone, string icon, Action onClick) =>
        Buttons.Text(text, tone, onClick, LinkWidth, LinkHeight, icon);
}
