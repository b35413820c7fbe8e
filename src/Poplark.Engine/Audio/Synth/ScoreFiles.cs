/*
 * Turns the JSON files of the audio folder into arrangements, which are checked here but not yet
 * synthesised. The patches are read first, because each arrangement looks up its instruments in
 * them. Broken JSON costs its whole file, a miswritten score only itself.
 */
using System.Text.Json;

namespace Poplark.Engine;

/// <summary>Reads the shipped patches and scores. What is miswritten is logged and left out.</summary>
internal static class ScoreFiles
{
    private const string PatchFile = "Audio/patches.json";

    public static IReadOnlyDictionary<string, Arrangement> Of(Content content) => content.Cached("Audio", ReadFolder);

    private static Dictionary<string, Arrangement> ReadFolder(Content content, string folder)
    {
        var arrangements = new Dictionary<string, Arrangement>();
        var patches = ReadFile<Patch>(content, PatchFile);
        foreach (var file in content.List(folder, "*.json").Where(file => file != PatchFile))
        {
            foreach (var (name, score) in ReadFile<Score>(content, file))
            {
                try
                {
                    // The key joins the path's second part to the score's name: tick in
                    // Audio/Ui/clicks.json would become Ui/tick. A later duplicate replaces the
                    // earlier one.
                    arrangements[$"{file.Split('/')[1]}/{name}"] = new Arrangement(score, patches);
                }
                catch (FormatException fault)
                {
                    Log.Error($"The score {name} in {file} is miswritten: {fault.Message}");
                }
            }
        }
        return arrangements;
    }

    private static Dictionary<string, T> ReadFile<T>(Content content, string file)
    {
        try
        {
            // Null text and a JSON null both give an empty dictionary.
            return JsonSerializer.Deserialize<Dictionary<string, T>>(content.ReadText(file) ?? "{}", JsonSerializerOptions.Web) ?? [];
        }
        catch (JsonException fault)
        {
            Log.Error($"{file} is miswritten: {fault.Message}");
            return [];
        }
    }
}
