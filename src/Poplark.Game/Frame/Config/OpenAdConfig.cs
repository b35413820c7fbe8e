namespace Poplark.Frame;

/// <summary>The remote value "open_ad_config": the occasions on which an app-open ad may show.</summary>
public sealed class OpenAdConfig
{
    public OpenAdConfigData? openAdConfig;
}

public sealed class OpenAdConfigData
{
    public List<AdCase>? cases;
}

public sealed class AdCase
{
    public const int BackFromAd = 1;
    public const int BackFromOtherApp = 2;
    public const int GameOpened = 3;

    public int id;
    public string name = "";

    /// <summary>Minutes.</summary>
    public int time;
    public bool enabled;
}
