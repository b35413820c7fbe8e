namespace Poplark.Frame;

/// <summary>
/// The tester's language list: a tap only marks a row, and the texts change on Confirm, so that a tester can look
/// through the names before the whole game switches. The pick is kept under its own key.
/// </summary>
public sealed class LanguagesController : Popup
{
    public static Node Spawn()
    {
        // The tick starts on the language in use, not on an older pick that the settings have since replaced.
        LanguageManager.Instance.nameLanguage = Loc.Language;
        var list = new LanguagesController();
        return Open(Dialog.Titled("language_title", list.OnClickClose).Containing(
                Stack.Column(8, GameLanguage.All.Select(Language.Create)),
                Buttons.Go("language_confirm", list.OnClickConfirm).Named("Confirm"))
            .Named(nameof(LanguagesController)).With(list), Depth.Banner);
    }

    public void OnClickConfirm()
    {
        if (!Dismiss())
            return;
        var manager = LanguageManager.Instance;
        manager.SaveLanguage();
        if (manager.nameLanguage != Loc.Language)
            LanguagePanel.Choose(manager.nameLanguage);
    }

    private sealed class Language(string name, Node tickOn) : Component, IPressHandler
    {
        public static Node Create(GameLanguage language) =>
            language.Row(chosen: false).Named(language.Code).With(new HitArea())
                .Containing(language.Row(chosen: true).Hidden().As(out Node tickOn))
                .With(new Language(language.Code, tickOn));

        public void OnPointerDown(PointerEvent pointer)
        {
            if (!tickOn.Active)
                LanguageManager.Instance.nameLanguage = name;
        }

        protected override void Update() => tickOn.Active = LanguageManager.Instance.nameLanguage == name;
    }
}
