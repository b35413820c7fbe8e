/*
 * Shows a full-screen ad from the first source that has one ready. Each show method packs its kind
 * of ad into a Kind, a set of delegates, so that one routine serves both rewarded films and
 * interstitials. With a house controller the backend is asked for the preferred source and the
 * choice is made in its reply, so the ad may open after the call has returned. Without one, the
 * other providers are tried at once.
 */
using KVX.Ads;
using KVX.Models;

namespace KVX;

/// <summary>Chooses between house ads and the providers on its node: the backend says which to try first.</summary>
public abstract class KVXAdManager : Component
{
    /// <summary>How one kind of ad is checked, shown and loaded.</summary>
    private sealed record Kind(
        KVXAdsType Type, Func<IAdsInterface, bool> IsReady, Action<IAdsInterface> Show, Action<IAdsInterface> Load, bool Warns);

    public AdInhouseController? adInhouseController;

    protected List<IAdsInterface> adOutHouseController = [];

    public virtual bool IsRewardVideoAdsReady() =>
        adOutHouseController.Exists(provider => provider.IsVideoRewardAdsReady())
        || adInhouseController?.IsVideoRewardAdsReady() == true;

    public virtual bool IsInterstitialReady() =>
        adOutHouseController.Exists(provider => provider.IsInterstitialAdsReady())
        || adInhouseController?.IsInterstitialAdsReady() == true;

    public virtual bool CanShowAds(string adsName) => true;

    public virtual void ShowVideoAds(Action? onUserEarnedReward, Action? onAdClosed) => Show(new Kind(
        KVXAdsStore.VideoType,
        ads => ads.IsVideoRewardAdsReady(),
        ads => ads.ShowVideoAds(onUserEarnedReward, onAdClosed),
        ads => ads.LoadRewardedVideo(),
        Warns: false));

    public virtual void ShowInterstitial(Action? OnShowCompleted, Action? onAdClosed) => Show(new Kind(
        KVXAdsStore.InterstitialType,
        ads => ads.IsInterstitialAdsReady(),
        ads =>
        {
            // OnShowCompleted runs as soon as this call returns, while onAdClosed is left to the
            // provider.
            ads.ShowInterstitial(onAdClosed);
            OnShowCompleted?.Invoke();
        },
        ads => ads.LoadInterstitial(),
        Warns: true));

    /// <summary>
    /// Collected once, so a provider that is added or activated later is not found. The house
    /// controller is left out because Show handles it separately.
    /// </summary>
    protected override void Start() =>
        adOutHouseController =
            [.. Node.FindAllBelow<IAdsInterface>(includeInactive: false).Where(provider => provider is not AdInhouseController)];

    private static bool TryShow(Kind kind, params IEnumerable<IAdsInterface> providers)
    {
        // Shows at most one ad, from the first ready provider in list order; false tells the
        // caller to fall back.
        if (providers.FirstOrDefault(kind.IsReady) is not { } ready) return false;
        kind.Show(ready);
        return true;
    }

    private void Show(Kind kind)
    {
        if (adInhouseController is { } house) KVXAds.GetAdSource(kind.Type, source => Show(kind, house, source));
        else TryShow(kind, adOutHouseController);
    }

    private void Show(Kind kind, IAdsInterface house, AdSourceType source)
    {
        // GetAdSource casts whatever number it receives, so an unknown one such as 7 takes the
        // path below, as OutHouse does.
        if (source == AdSourceType.InHouse)
        {
            if (TryShow(kind, house)) return;
            // Prepares a house ad for a later call, while this one falls back to the other
            // providers.
            kind.Load(house);
            TryShow(kind, adOutHouseController);
            return;
        }

        if (TryShow(kind, adOutHouseController)) return;
        if (kind.Warns) KVXCore.Instance.LogWarning("No Ads OutHouse");
        if (TryShow(kind, house)) return;
        if (kind.Warns) KVXCore.Instance.LogWarning("No Ads Inhouse");
        kind.Load(house);
    }
}
