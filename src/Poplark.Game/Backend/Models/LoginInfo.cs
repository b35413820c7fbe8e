/*
 * Describes the device and the installed game for login, and travels as MessagePack. The
 * constructor taking only an app id fills every member from the device and app services; the
 * longer ones run it first and then overwrite what the caller supplies. KVXRequestResolver packs
 * the record into a request.
 */
using MessagePack;

namespace KVX.Models;

/// <summary>What the device says about itself when it logs in.</summary>
[MessagePackObject]
public sealed class LoginInfo
{
    public const int DefaultPlatform = 1;
    private const int IPhonePlatform = 2;
    private const int BrowserPlatform = 3;

    /// <summary>
    /// The key numbers are positions in the packed array, so renumbering one changes what the other
    /// end reads.
    /// </summary>
    [Key(0)] public string? appId;
    [Key(1)] public string? deviceId;
    [Key(2)] public string? version;
    [Key(3)] public int os;
    [Key(4)] public string? pkName;
    [Key(5)] public string? sdkVersion;
    [Key(6)] public string? deviceName;
    [Key(7)] public string? deviceModel;
    [Key(8)] public string? deviceType;
    [Key(9)] public string? operatingSystemFamily;
    [Key(10)] public string? processorType;
    [Key(11)] public int processorCount;

    /// <summary>Megabytes.</summary>
    [Key(12)] public int systemMemorySize;

    /// <summary>
    /// Deserializing starts here, so it reads no device service; WireFormat.Prepare relies on this
    /// too.
    /// </summary>
    [SerializationConstructor]
    public LoginInfo()
    {
    }

    public LoginInfo(string appId)
    {
        var device = App.Service<IDevice>().Info;
        this.appId = appId.Trim();
        deviceId = Prefs.DeviceId;
        version = Utilities.Utils.GetAppVersion();
        // iOS gives 2, a browser 3, and whatever else 1, Android and desktop included.
        os = OperatingSystem.IsIOS() ? IPhonePlatform : OperatingSystem.IsBrowser() ? BrowserPlatform : DefaultPlatform;
        pkName = Utilities.Utils.GetPackageName();
        sdkVersion = KVXBehaviour.GetKvxSDKVersion();
        deviceName = device.Name;
        deviceModel = device.Model;
        deviceType = device.Type;
        operatingSystemFamily = device.OperatingSystemFamily;
        processorType = device.ProcessorType;
        processorCount = device.ProcessorCount;
        systemMemorySize = device.MemoryMegabytes;
    }

    public LoginInfo(string appId, int os) : this(appId) => this.os = os;

    public LoginInfo(string appId, string deviceId, string version, int os, string pkName) : this(appId, os) =>
        (this.deviceId, this.version, this.pkName) = (deviceId, version, pkName);

    /// <summary>
    /// Only these three are required; pkName, for one, may be empty.
    /// </summary>
    public bool IsValid() => !string.IsNullOrEmpty(appId) && !string.IsNullOrEmpty(deviceId) && !string.IsNullOrEmpty(version);
}
