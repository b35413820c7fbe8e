/*
 * Carries one ad interaction to the backend, its enums as numbers.
 */
namespace KVX.Models;

public sealed record ActionAdsData(string campId, int act, int type) : ISerializableObject
{
    public enum AdsActionType { Show = 1, Click = 2 }
}
