namespace Poplark.Frame;

/// <summary>The keys, ids, tokens and addresses of a release, as read from "settings.json".</summary>
public sealed partial class GameSettings
{
    public SaveSettings Saves = new();
    public LinkSettings Links = new();
    public AdServiceSettings Ads = new();
    public AttributionSettings Attribution = new();
    public SocialSettings Social = new();
    public EndlessEventSettings Endless = new();
    public StoreSettings Store = new();

    /// <summary>Scrambling keys. Changing one makes every existing save unreadable.</summary>
    public sealed class SaveSettings
    {
        public string PlayerKey = "";
        public string StoryKey = "";
    }

    public sealed class LinkSettings
    {
        public string StorePage = "";
        public string SupportMail = "";
    }

    public sealed class AdServiceSettings
    {
        public string MaxSDKId = "";
        public string MaxRewardId = "";
        public string MaxInterestialId = "";
        public string MaxBannerId = "";
        public string AppAdmobId = "";
        public string AdmobOpenAdsId = "";
    }

    /// <summary>Each table gives the event token of the counts that are milestones.</summary>
    public sealed class AttributionSettings
    {
        public string AppToken = "";
        public string Environment = "";
        public Dictionary<int, string> RetentionDays = [];
        public Dictionary<int, string> Levels = [];
        public Dictionary<int, string> RewardedAds = [];
        public Dictionary<int, string> Interstitials = [];
        public string FirstPurchase = "";
        public string FirstSilentPurchase = "";
    }

    public sealed class SocialSettings
    {
        public string FacebookAppId = "";
        public string FacebookAppToken = "";
    }

    public sealed class EndlessEventSettings
    {
        public string EventId = "";
        public string TestEventId = "";
    }

    public sealed class StoreSettings
    {
        public string FirstStarterPackId = "";
        public string SecondStarterPackId = "";
    }
}
