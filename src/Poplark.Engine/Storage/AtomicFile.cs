namespace Poplark.Engine;

/// <summary>The steps of replacing a file, in order.</summary>
internal enum WriteStep { Open, Write, Flush, Rename }

/// <summary>Replaces a file so that a crash or a full disk leaves either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>Writes outside the data folder (tools, the level editor). Throws when the write fails.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, null);

    internal static void Write(string path, ReadOnlySpan<byte> bytes, Action<WriteStep>? beforeStep)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            beforeStep?.Invoke(WriteStep.Open);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                beforeStep?.Invoke(WriteStep.Write);
                stream.Write(bytes);
                beforeStep?.Invoke(WriteStep.Flush);
                stream.Flush(flushToDisk: true);
            }
            beforeStep?.Invoke(WriteStep.Rename);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }
}
