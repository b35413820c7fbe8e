using System.Globalization;
using KVX.Models;

namespace KVX.Ads;

/// <summary>The backend's house-ads endpoints.</summary>
public static class KVXAds
{
    public sealed class AdsConfig : ISerializableObject
    {
        /// <summary>The creative folder is emptied once it holds this many files.</summary>
        public int fileLimitCount = 60;

        /// <summary>Fetch the missing creatives right after the configuration.</summary>
        public bool enableFirstRequestAds = true;
    }

    public static string GetConfigUrl => DomainHelper.domainAds + "/api/ads/config";
    public static string LoadAdsUrl => DomainHelper.domainAds + "/api/ads/load?type={0}";
    public static string ActionAdUrl => DomainHelper.domainAds + "/api/ads/interact";
    public static string GetAdSourceUrl => DomainHelper.domainAds + "/api/ads/getAdSource";

    /// <summary>Any failure, the callback's own included, calls back with the defaults.</summary>
    public static void GetConfig(Action<AdsConfig> callBack) => KVXBehaviour.instance?.Send<AdsConfig>(
        RequestInfo.Get(GetConfigUrl), config => callBack(config ?? new AdsConfig()), (_, _) => callBack(new AdsConfig()));

    public static void LoadAds(KVXAdsType type, Action<Campaign?>? onComplete, ErrorCallback? errorCallback = null) =>
        KVXBehaviour.instance?.Send(RequestInfo.Get(WebAddress.Fill(LoadAdsUrl, (int)type)), onComplete, errorCallback);

    public static void ActionAds(
        ActionAdsData.AdsActionType act, KVXAdsType type, string campId, Action? onComplete = null,
        ErrorCallback? errorCallback = null)
    {
        if (KVXBehaviour.instance is not { } client) return;
        var request = client.JsonPost(ActionAdUrl, new ActionAdsData(campId, (int)act, (int)type));
        client.Send<string>(request, _ => onComplete?.Invoke(), errorCallback);
    }

    /// <summary>Asks whose ad should be tried first. In any doubt it is another provider's.</summary>
    public static void GetAdSource(KVXAdsType type, Action<AdSourceType> onComplete) => KVXBehaviour.instance?.Send<string>(
        RequestInfo.Get(GetAdSourceUrl + WebAddress.Fill("?type={0}", (int)type)),
        reply => onComplete(
            int.TryParse(reply, CultureInfo.InvariantCulture, out var source) ? (AdSourceType)source : AdSourceType.OutHouse),
        (_, _) => onComplete(AdSourceType.OutHouse));
}
