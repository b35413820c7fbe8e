namespace Poplark.Frame;

/// <summary>The remote value "player_classify_data": how players are sorted into segments, and each segment's ad rules.</summary>
public sealed class PlayerClassifyData
{
    public const int SegmentCount = 3;

    public float[] moneysThreshold = [0];

    /// <summary>Entry 0 is the level from which a player who has not paid counts as segment 1.</summary>
    public int[] levelsThreshold = [4];
    public bool showBanner;
    public bool showInterstitial;
    public bool showNative;
    public bool showCollapsingBanner;
    public int levelShowBanner;
    public int levelShowInterstitial;
    public int levelShowCollapsingBanner;
    public InterAdsConfig[] interAdsConfig = [];
    public AdsSettings[] adsSettingsCollection = [];

    /// <summary>Whether it holds everything that is read from it.</summary>
    public bool IsComplete =>
        levelsThreshold.Length > 0
        && interAdsConfig.Length >= SegmentCount && interAdsConfig.All(rules => rules is not null)
        && adsSettingsCollection.Length >= SegmentCount
        && adsSettingsCollection.All(segment => segment?.adsSettings.All(setting => setting is not null) == true);
}

/// <summary>One segment's interstitial rules: at every how-manieth occasion of each kind one is shown.</summary>
public sealed class InterAdsConfig
{
    public string userType = "";
    public int FinishedLevel;
    public int QuitLevel;
    public int ResetLevel;
    public int SaveMeState;
    public int LoseState;

    /// <summary>Seconds.</summary>
    public int Cooldown = 1200;
}
