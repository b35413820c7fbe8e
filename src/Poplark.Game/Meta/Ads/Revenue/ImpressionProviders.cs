namespace Poplark.Meta;

/// <summary>Where the backend's impression report gets its texts from. Without a level it sends nothing.</summary>
public sealed record ImpressionProviders(
    Func<string>? GetTargetLevel, Func<string>? GetGroup = null, Func<string>? GetSubGroup = null, Func<string>? GetUserType = null)
{
    public static ImpressionProviders OfPlayer { get; } = new(
        () => $"{DataController.Instance.Player.CurrentLevel}",
        GetUserType: () => $"{PlayerClassifyController.Instance.GetPlayerClassifyLevel()}");

    public void LogKVXImpression(string platform, string adSource, string adFormat, double revenue) =>
        KVX.KVXImpressionTracking.LogImpression(platform, adSource, adFormat, revenue, GetTargetLevel, GetGroup, GetSubGroup, GetUserType);
}
