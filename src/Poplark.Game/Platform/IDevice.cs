namespace Poplark.Platform;

/// <summary>The machine the game runs on.</summary>
public interface IDevice
{
    DeviceInfo Info { get; }
}

/// <summary>A value that cannot be read is empty text or 0.</summary>
public sealed record DeviceInfo
{
    public string Name { get; init; } = "";
    public string Model { get; init; } = "";

    /// <summary>"Unknown", "Handheld", "Console" or "Desktop".</summary>
    public string Type { get; init; } = "Unknown";

    /// <summary>"Other", "MacOSX", "Windows" or "Linux".</summary>
    public string OperatingSystemFamily { get; init; } = "Other";

    public string ProcessorType { get; init; } = "";
    public int ProcessorCount { get; init; }
    public int MemoryMegabytes { get; init; }
}
