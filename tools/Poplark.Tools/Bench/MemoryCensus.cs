/*
 * Composes one line of text on where the process's memory sits. Take joins the collector's own
 * figures, two values passed in by the caller, Skia's cache sizes, the C allocator's counters and
 * the largest mappings by resident size. The last two depend on the platform: CHeap gives null and
 * Mappings an empty list where their source is missing.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Poplark.Tools;

/// <summary>Where a process's resident memory sits: the collector's heap, the C heap, pictures, and the mappings.</summary>
internal static unsafe class MemoryCensus
{
    private const int TopMappings = 6;

    public static string Take(long bakedBytes, string textures)
    {
        // These figures date from the latest collection, not from this moment, so a caller wanting
        // current ones collects first.
        var gc = GC.GetGCMemoryInfo();
        var parts = new List<string>
        {
            $"managed {gc.HeapSizeBytes / 1e6:0} of {gc.TotalCommittedBytes / 1e6:0} committed",
            $"baked {bakedBytes / 1e6:0}",
            $"textures {textures}",
            $"Skia's own caches {(SKGraphics.GetResourceCacheTotalBytesUsed() + SKGraphics.GetFontCacheUsed()) / 1e6:0}",
        };
        if (CHeap() is { } heap)
            parts.Add($"C heap {heap.InUse / 1e6:0} in use, {heap.Free / 1e6:0} free, {heap.Mapped / 1e6:0} in blocks of their own");
        parts.Add($"largest mappings {string.Join(", ", Mappings().Take(TopMappings).Select(map => $"{map.Name} {map.Kb / 1e3:0}"))}");
        return string.Join("; ", parts) + " (MB)";
    }

    /// <summary>Resident kilobytes by mapping, anonymous ones under one name.</summary>
    private static IEnumerable<(string Name, long Kb)> Mappings()
    {
        if (!File.Exists("/proc/self/smaps"))
            return [];
        var sums = new Dictionary<string, long>();
        string name = "";
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            // A mapping's header has an address range first and its path, if any, sixth; with five
            // fields it counts as anonymous. The Rss line that follows is added to that name, so
            // several mappings of one file make one sum.
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
                name = fields.Length > 5 ? Path.GetFileName(fields[5]) is { Length: > 0 } file ? file : fields[5] : "anonymous";
            else if (fields is ["Rss:", var kb, ..])
                sums[name] = sums.GetValueOrDefault(name) + long.Parse(kb);
        }
        return sums.Select(pair => (pair.Key, pair.Value)).OrderByDescending(map => map.Value);
    }

    private static (long InUse, long Free, long Mapped)? CHeap()
    {
        // Without glibc's mallinfo2 the result is null and Take leaves the C heap out.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out nint libc)
            || !NativeLibrary.TryGetExport(libc, "mallinfo2", out nint mallinfo2))
            return null;
        var info = ((delegate* unmanaged[Cdecl]<MallInfo>)mallinfo2)();
        return ((long)info.InUse, (long)info.Free, (long)info.MappedBytes);
    }

    /// <summary>
    /// Mirrors the C struct that mallinfo2 returns by value: ten size_t fields in this order. The
    /// unread ones must stay too, or the later ones would be read from the wrong place.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo
    {
        public nuint Arena, OrdinaryBlocks, SmallBlocks, MappedBlocks, MappedBytes, MaxUsed, SmallFree, InUse, Free, KeepCost;
    }
}
