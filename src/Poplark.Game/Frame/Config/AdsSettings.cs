namespace Poplark.Frame;

/// <summary>One segment's rules for the rewarded placements.</summary>
public sealed class AdsSettings
{
    public AdsSetting[] adsSettings = [];
}

/// <summary>One placement's rule. As constructed, it is the rule of a placement that is not listed.</summary>
public sealed class AdsSetting
{
    public string adsName = "default";
    public int adsQuota = 1;

    /// <summary>Seconds.</summary>
    public int adsCooldown = 1800;
}
