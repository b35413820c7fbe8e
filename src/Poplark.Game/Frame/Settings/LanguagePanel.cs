namespace Poplark.Frame;

/// <summary>Lists the languages and switches to the one that is tapped.</summary>
public sealed class LanguagePanel : Popup
{
    private const int Chosen = 0, NotChosen = 1;

    private readonly Dictionary<string, StateMachine> items = [];

    protected override float CloseSeconds => 0.4f;

    public static Node Spawn() => Open(Build(new LanguagePanel()));

    public void OnClickChangeLanguage(string language)
    {
        DataController.Instance.Player.LanguageName = language;
        DataController.Instance.Save();
        Loc.Language = language;
        InitPanel();
        MessageManager.Send(QovMessageType.OnChangeLanguage);
    }

    public void OnClickConfirm() => Dismiss();

    public void InitPanel()
    {
        foreach (var (language, row) in items)
            row.ChangeState(language == Loc.Language ? Chosen : NotChosen);
    }

    protected override void Awake() => InitPanel();

    private static Node Build(LanguagePanel panel) =>
        Dialog.Titled("language_title", panel.OnClickConfirm).Containing(
            Stack.Column(8, GameLanguage.All.Select(panel.Row)),
            Buttons.Go("language_confirm", panel.OnClickConfirm).Named("Confirm"))
        .Named(nameof(LanguagePanel)).With(panel);

    private Node Row(GameLanguage language)
    {
        var states = StateMachine.Of("States", language.Row(chosen: true).As(out Node card), language.Row(chosen: false));
        items[language.Code] = states.Get<StateMachine>();
        return Buttons.Of(states.Sized(card.Width, card.Height), () => OnClickChangeLanguage(language.Code)).Named(language.Code);
    }
}
