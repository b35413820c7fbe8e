namespace Poplark.Meta;

/// <summary>The quota state of every placement: the record in the ads file.</summary>
public sealed class AdsDataCollection
{
    public AdsData[] adsCollection = [];

    public AdsDataCollection() { }

    public AdsDataCollection(AdsSetting[] settings) => UpdateAdsCollection(settings);

    /// <summary>Gives each listed placement an entry, keeping the counts of those that had one.</summary>
    public void UpdateAdsCollection(AdsSetting[] settings)
    {
        if (adsCollection.Length < settings.Length)
            adsCollection = [.. settings.Select(setting => Find(setting.adsName) ?? new AdsData { adsName = setting.adsName })];
    }

    /// <summary>An unknown placement gets a fresh entry that is not kept.</summary>
    public AdsData GetAdsDataByName(string name) => Find(name) ?? new AdsData { adsName = "default" };

    public bool CanShowAds(string name) => GetAdsDataByName(name).CanShowAds();

    public void OnWatchAdsCompleted(string name) => GetAdsDataByName(name).OnShowAds();

    public int GetAdsCooldown(string name) => GetAdsDataByName(name).GetAdsCooldown();

    public int GetAdsCooldownSecond(string name) => GetAdsDataByName(name).GetAdsCooldownSecond();

    public void ResetAdsCount(string name) => GetAdsDataByName(name).adsCount = 0;

    private AdsData? Find(string name) => Array.FindLast(adsCollection, entry => entry?.adsName == name);
}
