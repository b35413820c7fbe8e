namespace Poplark.Platform;

/// <summary>The network that serves the app-open ads. Its call-backs come on the main thread.</summary>
public interface IAdNetwork
{
    void Initialize();

    void SetHasUserConsent(bool consent);

    /// <param name="onLoaded">Gets the ad, or none and the error.</param>
    void LoadAppOpenAd(string unitId, Action<IAppOpenAd?, string?> onLoaded);
}

/// <summary>A loaded ad, good for one showing.</summary>
public interface IAppOpenAd
{
    event Action<AdValue>? Paid;
    event Action? ImpressionRecorded;
    event Action? Clicked;
    event Action? Opened;
    event Action? Closed;
    event Action<string>? FailedToOpen;

    AdResponse? Response { get; }

    bool CanShow { get; }

    void Show();

    void Destroy();
}

/// <param name="AdSourceName">The source whose adapter loaded the ad, if it is known.</param>
public sealed record AdResponse(string Id, string? AdSourceName);

public sealed record AdValue(long Micros, string CurrencyCode);
