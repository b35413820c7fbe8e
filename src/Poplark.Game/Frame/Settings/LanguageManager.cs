namespace Poplark.Frame;

/// <summary>Holds the language picked in the plain language list. The texts follow <see cref="Loc.Language"/>, not this.</summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    private const string KEY = "LANGUAGE";

    public string nameLanguage = "";

    protected override bool KeepAlive => true;

    public void LoadLanguage() => nameLanguage = Prefs.GetString(KEY);

    public void SaveLanguage() => Prefs.SetString(KEY, nameLanguage);

    protected override void Start() => LoadLanguage();
}
