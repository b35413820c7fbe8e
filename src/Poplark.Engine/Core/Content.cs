using System.Collections.Concurrent;

namespace Poplark.Engine;

/// <summary>The files shipped with the game. Thread-safe, so runs may share one and with it what has been parsed.</summary>
public sealed class Content(string folder)
{
    private readonly ConcurrentDictionary<(Type, string), Lazy<object>> cache = new();

    public static Content Current => App.Current.Content;

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>The content folder beside the program or, in a checkout, above it.</summary>
    public static string? Locate()
    {
        for (var place = new DirectoryInfo(AppContext.BaseDirectory); place is not null; place = place.Parent)
        {
            string candidate = Path.Combine(place.FullName, "content");
            if (IsIn(candidate))
                return candidate;
        }
        return null;
    }

    public static bool IsIn(string folder) => Directory.Exists(Path.Combine(folder, "Fonts"));

    public string PathOf(string name) => Path.Combine(Folder, name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The text of a file such as "Data/shop.json", or null when it is not shipped.</summary>
    public string? ReadText(string name) => Exists(name) ? File.ReadAllText(PathOf(name)) : null;

    /// <summary>The matching files below a folder, as sorted names that <see cref="ReadText"/> takes.</summary>
    public IReadOnlyList<string> List(string subfolder, string pattern = "*") =>
        !Directory.Exists(PathOf(subfolder))
            ? []
            : [.. Directory.EnumerateFiles(PathOf(subfolder), pattern, SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(Folder, path).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)];

    /// <summary>Makes a value once. It is shared between runs and threads, so it must never change afterwards.</summary>
    public T Cached<T>(string key, Func<Content, string, T> make) where T : class
    {
        var entry = cache.GetOrAdd((typeof(T), key), static (id, job) => Defer(job.Owner, id.Item2, job.Make), (Owner: this, Make: make));
        return (T)entry.Value;
    }

    /// <summary>Hands an asset over in the next frame, with null when it could not be made. Ends with its owner.</summary>
    public static Routine LoadAsync<T>(Component owner, Func<T?> load, Action<T?> done) where T : class
    {
        return owner.Run(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Frame;
            T? asset = null;
            App.Current.Guard(() => asset = load());
            done(asset);
        }
    }

    private static Lazy<object> Defer<T>(Content owner, string key, Func<Content, string, T> make) where T : class =>
        new(() => make(owner, key));
}
