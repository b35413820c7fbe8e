using System.Text;
using Poplark.Frame;
using Story.Example;

namespace Poplark.Tools;

/// <summary>The player's progress as the save files on disk hold it, read without starting the game.</summary>
internal static class SavedGame
{
    private const string Unreadable = ".unreadable";
    private const int UnlimitedSeconds = 24 * 3600;

    /// <summary>What the saves hold; no ledger when the player's save cannot be read.</summary>
    public sealed record Snapshot(Ledger? Ledger, IReadOnlyList<string> Damaged)
    {
        public override string ToString() => Ledger?.ToString() ?? "no readable save";
    }

    /// <summary>Fills the folder with the saves of a player past the tutorial who stands at the level.</summary>
    public static void Prepare(string folder, int level)
    {
        using var game = new Driver(new DriverOptions { Date = DateTime.Now }).StartAtLevel(level);
        DataController.Instance.Gem = 500;
        // Lives would run out after a few lost levels, and then the taps would no longer reach a level to be killed in.
        DataController.Instance.UnlimitedLife = UnlimitedSeconds;
        DataController.Instance.Save();
        game.Step();
        foreach (string file in Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(game.DataFolder, file);
            if (name == ".lock")
                continue;
            string copy = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    public static Snapshot Read(string folder)
    {
        var settings = GameSettings.Load(new Content(Content.Locate() ?? "content").PathOf("settings.json"));
        var damaged = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file).Contains(Unreadable, StringComparison.Ordinal))
            .Select(file => Path.GetRelativePath(folder, file)).ToList();
        var player = Decode<PlayerData>(Path.Combine(folder, DataController.SaveFile), settings.Saves.PlayerKey);
        var story = Decode<GameData>(Path.Combine(folder, DataManager.SaveFile), settings.Saves.StoryKey);
        if (player is null)
            damaged.Add(DataController.SaveFile);
        int stars = story?.Collectibles.GetCollectibleById((int)CollectibleType.Star, 0).Amount ?? 0;
        return new Snapshot(player is null ? null : Ledger.Of(player, stars), damaged);
    }

    /// <summary>Each file with the moment it was last written, to tell which ones a run rewrote.</summary>
    public static HashSet<(string, DateTime)> Stamps(string folder) =>
        [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(file => (file, File.GetLastWriteTimeUtc(file)))];

    private static T? Decode<T>(string path, string key) where T : class
    {
        try
        {
            return Json.Read<T>(KVX.Utils.XOROperator(File.ReadAllText(path, Encoding.UTF8), key));
        }
        catch (Exception error) when (error is IOException or System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
