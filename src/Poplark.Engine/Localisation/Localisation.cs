using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Poplark.Engine;

/// <summary>
/// Texts by key in the chosen language, which is remembered between runs. Each language is a folder, named by its
/// two-letter code, of flat JSON files; what a language lacks is taken from English.
/// </summary>
public sealed class Localisation
{
    public const string English = "en";
    private const string LanguageKey = "current_language";

    private readonly string folder;
    private readonly PrefStore prefs;
    private readonly ILogger log;
    private readonly Dictionary<string, string> english;
    private readonly HashSet<string> reportedKeys = [];
    private Dictionary<string, string> texts;
    private string language;

    /// <param name="systemLanguage">Used until the player chooses: "fr", or a locale such as "fr_CA.UTF-8".</param>
    public Localisation(string textFolder, PrefStore prefs, string systemLanguage, ILogger log)
    {
        folder = textFolder;
        this.prefs = prefs;
        this.log = log;
        Languages = Directory.Exists(folder) ? [.. new DirectoryInfo(folder).GetDirectories().Select(d => d.Name).Order()] : [];
        SystemLanguage = systemLanguage.Split('_', '-', '.')[0].ToLowerInvariant();
        language = prefs.GetString(LanguageKey, Languages.Contains(SystemLanguage) ? SystemLanguage : English);
        english = Load(English);
        texts = Load(language);
    }

    public event Action? Changed;

    /// <summary>The codes of the languages that have texts.</summary>
    public IReadOnlyList<string> Languages { get; }

    public string SystemLanguage { get; }

    public string Language
    {
        get => language;
        set
        {
            prefs.SetString(LanguageKey, value);
            if (language == value) return;
            language = value;
            texts = Load(value);
            Changed?.Invoke();
        }
    }

    public bool Has(string key) => texts.ContainsKey(key) || english.ContainsKey(key);

    /// <summary>The text; for a key that even English lacks, the key itself, and one error in the log.</summary>
    public string Get(string key)
    {
        if (texts.TryGetValue(key, out var text) || english.TryGetValue(key, out text)) return text;
        if (reportedKeys.Add(key)) log.LogError("No text for the key '{Key}'", key);
        return key;
    }

    public string Format(string key, params object?[] args) => string.Format(CultureInfo.InvariantCulture, Get(key), args);

    private Dictionary<string, string> Load(string code)
    {
        var merged = new Dictionary<string, string>();
        if (!Languages.Contains(code)) return merged;
        foreach (var file in Directory.GetFiles(Path.Combine(folder, code), "*.json").Order())
        {
            var table = Json.TryRead<Dictionary<string, string>>(File.ReadAllText(file));
            if (table is null) log.LogError("The text file {File} is not a JSON table of texts", file);
            foreach (var (key, text) in table ?? []) merged[key] = text;
        }
        return merged;
    }
}
