using System.Runtime.InteropServices;

namespace Poplark.Desktop;

/// <summary>How the C library's heap treats the pictures that Skia bakes and lets go.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThresholdOption = -1, MmapThresholdOption = -3, ArenaMaxOption = -8;
    private const int MmapThreshold = 128 << 10;

    /// <summary>
    /// Past this much free space at its top the heap shrinks at once. Fixing the size above also leaves this at its
    /// least, 128 KB, and the graphics driver's buffers of every frame then went back to the system and were faulted
    /// in again: the map's frames while it scrolls took 17–18 ms at the 99th percentile instead of 10. What is free at
    /// the top is given back when a scene closes and after baking (<see cref="GiveBackFreePages"/>).
    /// </summary>
    private const int TrimThreshold = 8 << 20;

    /// <summary>
    /// glibc gives each thread that allocates at once a heap of its own, up to eight for each core: the workers that
    /// bake and the driver's fifteen drawing threads each kept the free space of theirs, and freeing pages in the
    /// middle of a heap does not shrink its reach. Two heaps kept 7 to 10 MB less resident over a hundred scene changes.
    /// </summary>
    private const int Arenas = 2;

    /// <summary>
    /// Once glibc has freed a large block it raises the size from which blocks get pages of their own, and keeps later
    /// ones in a heap that it seldom shrinks; every scene change then left some 50 MB of freed pictures resident.
    /// Holding the size fixed gives each picture's pages back the moment it is dropped.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (Export("mallopt") is not { } mallopt)
            return;
        var set = (delegate* unmanaged[Cdecl]<int, int, int>)mallopt;
        set(MmapThresholdOption, MmapThreshold);
        set(TrimThresholdOption, TrimThreshold);
        set(ArenaMaxOption, Arenas);
    }

    /// <summary>
    /// Gives back the free pages inside the heaps of every thread, not only at their tops: a scene change frees
    /// tens of megabytes between blocks still in use, which glibc would otherwise keep. It takes a few milliseconds.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (Export("malloc_trim") is { } trim)
            ((delegate* unmanaged[Cdecl]<nuint, int>)trim)(0);
    }

    private static nint? Export(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out nint libc) && NativeLibrary.TryGetExport(libc, name, out nint export)
            ? export : null;
}
