namespace Poplark.Frame;

public static class LanguageHelper
{
    private const string Known =
        "af ar eu by bg ca zh cs da nl en et fo fi fr de el iw hu is in it ja ko lv lt no pl pt ro ru sh sk sl es sv th tr uk vi";

    /// <summary>The system's language by the codes that phones use, some of them outdated; "en" for any other.</summary>
    public static string Get2LetterISOCodeFromSystemLanguage()
    {
        string code = App.Service<Localisation>().SystemLanguage switch
        {
            "be" => "by",
            "he" => "iw",
            "id" => "in",
            "nb" or "nn" => "no",
            "sr" or "hr" => "sh",
            var other => other,
        };
        return Known.Split(' ').Contains(code) ? code : Localisation.English;
    }
}
