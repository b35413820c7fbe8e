namespace Poplark.Meta;

/// <summary>How often and when one placement was last watched.</summary>
public sealed class AdsData
{
    /// <summary>The count starts again after this many seconds without a view.</summary>
    private const double QuotaWindow = 18 * 3600;

    public string adsName = "";
    public int adsCount;

    /// <summary>Seconds since 2000 on the universal clock; 0 for never.</summary>
    public double adsTimeStamp;

    private AdsSetting Setting => AdsController.Instance.GetAdsSettingByName(adsName);

    private double CooldownLeft => adsTimeStamp + Setting.adsCooldown - TimeStamp.UtcNow;

    public bool CanShowAds()
    {
        var setting = Setting;
        double elapsed = TimeStamp.UtcNow - adsTimeStamp;
        if (elapsed > QuotaWindow)
            adsCount = 0;
        return adsCount < setting.adsQuota && elapsed > setting.adsCooldown;
    }

    public void OnShowAds()
    {
        adsCount++;
        adsTimeStamp = TimeStamp.UtcNow;
    }

    /// <summary>Whole minutes, at least 1.</summary>
    public int GetAdsCooldown() => Math.Max(1, (int)(CooldownLeft / 60));

    /// <summary>Whole seconds, at least 1.</summary>
    public int GetAdsCooldownSecond() => Math.Max(1, (int)CooldownLeft);
}
