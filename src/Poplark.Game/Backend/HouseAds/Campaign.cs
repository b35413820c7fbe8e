/*
 * Holds a campaign as the backend sends it, with the numbers for ad types and sources.
 */
namespace KVX.Models;

public enum KVXAdsType
{
    Icon = 1, Banner = 2, Square = 3, AdFullPortrait = 4, AdFullLandscape = 5, VideoAdPortrait = 6, VideoAdLandscape = 7,
}

public enum AdSourceType { InHouse = 0, OutHouse = 1 }

public sealed class Campaign : ISerializableObject
{
    public string id = "";
    public List<AdsItem?> ads = [];
}
