namespace Poplark.Look;

/// <summary>Says its phrase anew when the language changes, unless code has put other text in the label since.</summary>
public sealed class LocalisedText(Label label) : Component
{
    private Phrase phrase = Phrase.Empty;
    private string said = "";

    public void Say(Phrase next)
    {
        phrase = next;
        label.Text = said = phrase.Say();
    }

    protected override void Awake()
    {
        Loc.Changed += Translate;
        Translate();
    }

    protected override void OnDestroy() => Loc.Changed -= Translate;

    private void Translate()
    {
        if (label.Text == said)
            Say(phrase);
    }
}
