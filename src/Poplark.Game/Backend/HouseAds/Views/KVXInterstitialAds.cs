/*
 * Opens a house picture ad that can be closed after five seconds, with no footer.
 */
using KVX.Models;

namespace KVX;

/// <summary>A full-screen picture.</summary>
public sealed class KVXInterstitialAds(KVXAdsData adsData, Action? onClose) : FullScreenAd(adsData, waitTime: 5, onClose)
{
    public static void Spawn(KVXAdsData adsData, Action? onClose) => new KVXInterstitialAds(adsData, onClose).OpenWith();
}
