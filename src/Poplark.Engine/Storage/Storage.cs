using System.Text;
using Microsoft.Extensions.Logging;

namespace Poplark.Engine;

/// <summary>
/// The player's data folder, held by one run at a time. Names are relative to it and may have sub-folders.
/// A failed write is logged and leaves the old file; a file that cannot be read is moved aside, never overwritten.
/// A folder that can only be read is played from without saving.
/// </summary>
public sealed class Storage : IDisposable
{
    private const string LockName = ".lock";
    private const string AsideSuffix = ".unreadable";
    private const string ProbeName = ".probe";

    private readonly ILogger log;
    private readonly FileStream? folderLock;

    // Unreadable files that could not be moved aside either: writing them would destroy the only copy.
    private readonly HashSet<string> guarded = [];

    /// <exception cref="DataFolderException">Another run holds the folder.</exception>
    public Storage(string folder, ILogger log)
    {
        this.log = log;
        Folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var lockPath = Path.Combine(Folder, LockName);
        try
        {
            Directory.CreateDirectory(Folder);
            folderLock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            using (new FileStream(Path.Combine(Folder, ProbeName), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            IsWritable = true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            folderLock?.Dispose();
            folderLock = HoldReadOnly(lockPath);
            // Said once: a warning for each save that cannot be made would bury everything else in the log.
            log.LogWarning("Progress cannot be kept: the data folder {Folder} cannot be written ({Reason}). The game goes on without saving.",
                Folder, error.Message);
        }
    }

    /// <summary>False when the folder can be read but not written: nothing is saved, and what was saved stays as it was.</summary>
    public bool IsWritable { get; }

    public string Folder { get; }

    /// <summary>Lets a test fail a write at a chosen step.</summary>
    internal Action<WriteStep>? BeforeWriteStep { get; set; }

    /// <exception cref="ArgumentException">The name leads out of the data folder.</exception>
    public string PathOf(string name)
    {
        var path = Path.GetFullPath(Path.Join(Folder, name));
        return path.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? path
            : throw new ArgumentException($"'{name}' is not inside the data folder.", nameof(name));
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The names of the files in a sub-folder, sorted, in the form that the other operations take.</summary>
    public string[] List(string subFolder) => Directory.Exists(PathOf(subFolder))
        ? [.. Directory.GetFiles(PathOf(subFolder)).Select(path => Path.GetRelativePath(Folder, path)).Order()]
        : [];

    public bool Write(string name, byte[] bytes) => Try("write", name, path =>
    {
        if (guarded.Contains(path)) throw new IOException("It holds data that could not be read.");
        AtomicFile.Write(path, bytes, BeforeWriteStep);
    });

    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public bool WriteText(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    public bool WriteJson<T>(string name, T record) => WriteText(name, Json.Write(record));

    /// <summary>Adds a line to a journal. One that has outgrown the limit becomes "name.old", replacing the last.</summary>
    public bool AppendLine(string name, string line, long maxBytes) => Try("append to", name, path =>
    {
        if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes) file.MoveTo(path + ".old", overwrite: true);
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
    });

    public bool Delete(string name) => !Exists(name) || Try("delete", name, File.Delete);

    /// <summary>The parsed file; null when it is missing, or when reading or parsing fails (it is then moved aside).</summary>
    public T? Read<T>(string name, Func<byte[], T?> parse) where T : class
    {
        if (!Exists(name)) return null;
        try
        {
            return parse(File.ReadAllBytes(PathOf(name))) ?? throw new InvalidDataException("It holds no record.");
        }
        catch (Exception error)
        {
            log.LogError("Failed to load {Path}: {Reason}", PathOf(name), error.Message);
            MoveAside(name);
            return null;
        }
    }

    public byte[]? ReadBytes(string name) => Read(name, bytes => bytes);

    public T? ReadText<T>(string name, Func<string, T?> parse) where T : class =>
        Read(name, bytes => parse(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF')));

    public string? ReadText(string name) => ReadText(name, text => text);

    public T? ReadJson<T>(string name) where T : class => ReadText(name, Json.Read<T>);

    /// <summary>Renames a damaged file to "name.unreadable" (then "name.unreadable2"...) so that it can be rescued.</summary>
    public void MoveAside(string name)
    {
        var moved = Try("move aside", name, path =>
        {
            var aside = path + AsideSuffix;
            for (var number = 2; File.Exists(aside); number++) aside = path + AsideSuffix + number;
            File.Move(path, aside);
        });
        if (!moved && Exists(name)) guarded.Add(PathOf(name));
    }

    public void Dispose() => folderLock?.Dispose();

    /// <summary>
    /// Holds the lock of a folder that cannot be written, so that a second run is still refused. With no lock file
    /// there is nothing to hold; two runs then share a folder that neither can change.
    /// </summary>
    private FileStream? HoldReadOnly(string lockPath)
    {
        try
        {
            return new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (error is not FileNotFoundException and not DirectoryNotFoundException && File.Exists(lockPath))
        {
            throw new DataFolderException($"The game is already running on the data folder {Folder}.", error);
        }
        catch (Exception error) when (IsFileError(error))
        {
            return null;
        }
    }

    private bool Try(string verb, string name, Action<string> change)
    {
        var path = PathOf(name);
        if (!IsWritable)
            return false;
        try
        {
            change(path);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            log.LogError("Failed to {Verb} {Path}: {Reason}", verb, path, error.Message);
            return false;
        }
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
