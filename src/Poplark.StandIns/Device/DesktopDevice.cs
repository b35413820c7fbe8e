/*
 * Describes the computer that the game runs on, read from the .NET runtime once, when the object
 * is made.
 */
using System.Runtime.InteropServices;
using Poplark.Platform;

namespace Poplark.StandIns;

public sealed class DesktopDevice : IDevice
{
    /// <summary>
    /// Shifting by 20 bits turns bytes into units of 1,048,576: 8,589,934,592 bytes give 8192.
    /// </summary>
    public DeviceInfo Info { get; } = new()
    {
        Name = Environment.MachineName,
        Model = RuntimeInformation.OSDescription,
        Type = "Desktop",
        OperatingSystemFamily =
            OperatingSystem.IsLinux() ? "Linux"
            : OperatingSystem.IsWindows() ? "Windows"
            : OperatingSystem.IsMacOS() ? "MacOSX"
            : "Other",
        ProcessorType = RuntimeInformation.ProcessArchitecture.ToString(),
        ProcessorCount = Environment.ProcessorCount,
        MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
    };
}
