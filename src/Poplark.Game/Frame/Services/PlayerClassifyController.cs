namespace Poplark.Frame;

/// <summary>Sorts the player into the segment that reports carry and that chooses the ad rules.</summary>
public sealed class PlayerClassifyController : Singleton<PlayerClassifyController>
{
    /// <summary>The preference that sums the money spent.</summary>
    public const string TOTAL_IAP_SPENDED = "total_spended";

    private const int Newcomer = 0, Regular = 1, Payer = 2;

    public PlayerClassifyData playerClassifyData = new();

    protected override bool KeepAlive => true;

    public void LoadData() => playerClassifyData = ShippedData.OverriddenBy<PlayerClassifyData>(
        FirebaseServiceController.Instance.GetPlayerClassifyConfig(), RemoteKeys.PlayerClassify, data => data.IsComplete);

    /// <summary>0 below the level threshold, 1 from it on, 2 for a player who has paid. Also tells analytics.</summary>
    public int GetPlayerClassifyLevel()
    {
        int segment = Prefs.GetFloat(TOTAL_IAP_SPENDED) > 0 ? Payer
            : DataController.Instance.Player.CurrentLevel >= playerClassifyData.levelsThreshold[0] ? Regular
            : Newcomer;
        FirebaseServiceController.Instance.SetUserProperty("paying_type", $"{segment}");
        return segment;
    }

    public AdsSettings GetAdsSettings() => playerClassifyData.adsSettingsCollection[GetPlayerClassifyLevel()];

    public InterAdsConfig GetInterAdsConfig() => playerClassifyData.interAdsConfig[GetPlayerClassifyLevel()];
}
