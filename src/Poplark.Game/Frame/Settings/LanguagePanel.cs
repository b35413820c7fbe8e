namespace Poplark.Frame;

/// <summary>Lists the languages and switches to the one that is tapped.</summary>
public sealed class LanguagePanel : Popup
{
    private const int Chosen = 0, NotChosen = 1;

    private readonly Dictionary<string, StateMachine> items = [];

    protected override float CloseSeconds => 0.25f;

    // It is only opened from the map, which never stands still.
    protected override bool ClosesInRealTime => false;

    public static Node Spawn() => Open(Build(new LanguagePanel()));

    /// <summary>Switches every text to the language, keeps it in the player's record and tells the screens to re-read.</summary>
    public static void Choose(string language, Action? shown = null)
    {
        DataController.Instance.Player.LanguageName = language;
        DataController.Instance.Save();
        Loc.Language = language;
        shown?.Invoke();
        MessageManager.Send(QovMessageType.OnChangeLanguage);
    }

    public void OnClickChangeLanguage(string language) => Choose(language, InitPanel);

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
