namespace Poplark.Platform;

/// <summary>The service that credits installs and revenue to the campaigns that brought them.</summary>
public interface IAttribution
{
    string SdkVersion { get; }

    string DeviceId { get; }

    void TrackEvent(string token, params (string Name, string Value)[] callbackParameters);

    void TrackAdRevenue(AttributedAdRevenue revenue);
}

public sealed record AttributedAdRevenue(
    string Source, double Revenue, string Currency, string Network = "", string Unit = "", string Placement = "");
