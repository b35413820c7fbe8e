namespace Poplark.Frame;

/// <summary>The front to the attribution service. Every event carries the player's level.</summary>
public static class AdjustTracking
{
    public static GameSettings.AttributionSettings Tokens => GameSettings.Current.Attribution;

    public static void AdjustSDKEvent(string token) =>
        App.Service<IAttribution>().TrackEvent(token, ("level", $"{DataController.Instance.Player.CurrentLevel}"));

    /// <summary>Sends the event of a count that is one of the milestones in a table of <see cref="Tokens"/>.</summary>
    public static void TrackMilestone(Dictionary<int, string> milestones, int count)
    {
        if (milestones.TryGetValue(count, out string? token))
            AdjustSDKEvent(token);
    }
}
