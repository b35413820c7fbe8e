namespace Poplark.Frame;

/// <summary>
/// A plain language list that only notes the pick in <see cref="LanguageManager"/>.
/// The settings use <see cref="LanguagePanel"/>.
/// </summary>
public sealed class LanguagesController : Popup
{
    public static Node Spawn()
    {
        var list = new LanguagesController();
        return Open(Dialog.Titled("language_title").Containing(
                Stack.Column(8, GameLanguage.All.Select(Language.Create)),
                Buttons.Go("language_confirm", list.OnClickConfirm).Named("Confirm"))
            .Named(nameof(LanguagesController)).With(list));
    }

    public void OnClickConfirm() => Dismiss();

    private sealed class Language(string name, Node tickOn) : Component, IPressHandler
    {
        public static Node Create(GameLanguage language) =>
            language.Row(chosen: false).Named(language.Code).With(new HitArea())
                .Containing(language.Row(chosen: true).Hidden().As(out Node tickOn))
                .With(new Language(language.Code, tickOn));

        public void OnPointerDown(PointerEvent pointer) => LanguageManager.Instance.nameLanguage = name;

        protected override void Update() => tickOn.Active = LanguageManager.Instance.nameLanguage == name;
    }
}
