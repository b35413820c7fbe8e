using System.Runtime.InteropServices;

namespace Poplark.Desktop;

/// <summary>How the C library's heap treats the pictures that Skia bakes and lets go.</summary>
internal static unsafe class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int MmapThreshold = 128 << 10;

    /// <summary>
    /// Once glibc has freed a large block it raises the size from which blocks get pages of their own, and keeps later
    /// ones in a heap that it seldom shrinks; every scene change then left some 50 MB of freed pictures resident.
    /// Holding the size fixed gives each picture's pages back the moment it is dropped.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out nint libc)
            && NativeLibrary.TryGetExport(libc, "mallopt", out nint mallopt))
        {
            ((delegate* unmanaged[Cdecl]<int, int, int>)mallopt)(MmapThresholdOption, MmapThreshold);
        }
    }
}
