namespace KVX.Models;

/// <summary>What a tester's device reports about its partner services. It holds keys: never log it.</summary>
public sealed class AppInfo : ISerializableObject
{
    public AdjustInfo? adjustInfo;
    public IronSourceInfo? ironSourceInfo;
    public MAXInfo? maxInfo;
    public AdmobInfo? admobInfo;
    public FacebookInfo? facebookInfo;
    public string packageName = "";
}

public sealed class AdjustInfo(string appTokenKey, string environment, string sdkVersion)
{
    public readonly string appTokenKey = appTokenKey.Trim();
    public readonly string environment = environment;
    public readonly string sdkVersion = sdkVersion.Trim();
}

public sealed record IronSourceInfo(string appKey, string sdkVersion);

public sealed record FacebookInfo(string appId, string clientToken);
