namespace KVX;

public static class KVXImpressionTracking
{
    /// <summary>Reports a paid ad impression. Without a way to name the level nothing is sent.</summary>
    public static void LogImpression(
        string? adPlatform, string? adSource, string? adFormat, double revenue, Func<string>? getTargetLevel,
        Func<string>? getGroup = null, Func<string>? getSubGroup = null, Func<string>? getUserType = null)
    {
        if (getTargetLevel is null) return;
        KVXAnalytics.AdImpressionLog(
            getTargetLevel(), adPlatform, adSource, adFormat, revenue,
            group: getGroup?.Invoke(), subGroup: getSubGroup?.Invoke(), userType: getUserType?.Invoke());
    }
}
