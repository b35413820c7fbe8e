using Poplark.Frame;
using Story.Example;

namespace Poplark.Tools;

/// <summary>
/// Damages each file of a played data folder in turn, truncated, emptied or overwritten with noise, and starts the
/// game on it: it must reach the map, keep what the undamaged files hold, and keep the damaged bytes for rescue.
/// </summary>
public static class DamagedFiles
{
    private const float StartPatience = 60;

    /// <summary>Moves of the random player that leave a folder with most kinds of file in it.</summary>
    private const int WarmUpMoves = 400;

    public enum Damage { Truncated, Emptied, Noise }

    /// <summary>One line per file and damage; a line holding "FAULT" is a failure.</summary>
    public static IEnumerable<string> Try(int seed)
    {
        using var game = new Driver(new DriverOptions { Seed = seed, AllowErrors = true });
        game.StartAtLevel(21);
        var moves = new SoakMoves(game, new Dice(seed), _ => { });
        for (int i = 0; i < WarmUpMoves; i++)
            moves.Next();
        moves.Homeward();
        game.Restart();
        Started(game);
        var saved = Ledger.Take()!;
        game.Restart();
        var folder = game.DataFolder;
        var files = Snapshot(folder);
        foreach (var name in files.Keys.Order(StringComparer.Ordinal))
        {
            foreach (var damage in Enum.GetValues<Damage>())
            {
                string? fault;
                try
                {
                    game.Restart(whileClosed: () => Lay(folder, files, name, damage));
                    fault = Started(game) ?? Kept(saved, Ledger.Take()!, name) ?? Rescued(folder, name, damage, files[name]);
                }
                catch (DriverException error)
                {
                    fault = error.InnerException is { } thrown ? $"the game threw {thrown.GetType().Name}: {thrown.Message}" : error.Message;
                }
                yield return $"{name} {damage.ToString().ToLowerInvariant()}: {fault?.Insert(0, "FAULT: ") ?? "starts and keeps the rest"}";
            }
        }
    }

    /// <summary>The file's bytes as damaged, from the whole file.</summary>
    public static byte[] Damaged(byte[] whole, Damage damage, Dice dice) => damage switch
    {
        Damage.Truncated => whole[..(whole.Length / 2)],
        Damage.Emptied => [],
        _ => [.. Enumerable.Range(0, Math.Max(16, whole.Length)).Select(_ => (byte)dice.Range(0, 256))],
    };

    private static string? Started(Driver game) =>
        game.TryWaitUntil(() => game.Scene is SceneNames.Map or SceneNames.MapTutorial && SceneController.Instance is { isLoading: false }
            && Ledger.Take() is not null, StartPatience)
            ? null
            : $"the game did not reach the map in {StartPatience} s; it shows {game.Scene}";

    /// <summary>What the undamaged files hold is all there.</summary>
    private static string? Kept(Ledger saved, Ledger now, string damaged)
    {
        // A damaged save may start its holder afresh, but must not touch what the other file holds.
        var expected = damaged switch
        {
            DataController.SaveFile => now with { StoryStars = saved.StoryStars },
            DataManager.SaveFile => saved with { StoryStars = now.StoryStars },
            _ => saved,
        };
        var lost = now.LostSince(expected).ToList();
        return lost.Count == 0 ? null : string.Join("; ", lost);
    }

    /// <summary>Damaged bytes that held something are still in the folder, under the name or beside it (a journal may
    /// have grown since).</summary>
    private static string? Rescued(string folder, string name, Damage damage, byte[] whole)
    {
        if (damage == Damage.Emptied)
            return null;
        var path = Path.Combine(folder, name);
        var laid = Damaged(whole, damage, new Dice(name.Length));
        var kept = Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*").Any(file => File.ReadAllBytes(file).AsSpan().StartsWith(laid));
        return kept ? null : "the damaged file is gone, with nothing set aside";
    }

    private static Dictionary<string, byte[]> Snapshot(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path))
            .Where(name => name != ".lock")
            .ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(folder, name)));

    /// <summary>Puts the folder back as it was, then damages one file.</summary>
    private static void Lay(string folder, Dictionary<string, byte[]> files, string damaged, Damage damage)
    {
        foreach (var path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (!files.ContainsKey(Path.GetRelativePath(folder, path)) && Path.GetFileName(path) != ".lock")
                File.Delete(path);
        }
        foreach (var (name, bytes) in files)
        {
            var path = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, name == damaged ? Damaged(bytes, damage, new Dice(name.Length)) : bytes);
        }
    }
}
