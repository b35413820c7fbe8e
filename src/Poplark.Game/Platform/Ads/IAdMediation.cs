namespace Poplark.Platform;

public enum AdFormat { Interstitial, Rewarded, Banner }

public enum AdEvent { Loaded, LoadFailed, Displayed, DisplayFailed, Clicked, RewardReceived, Hidden, RevenuePaid }

/// <param name="Revenue">US dollars.</param>
public sealed record AdInfo(string AdUnitId, string AdFormat, string NetworkName, string Placement, double Revenue);

/// <summary>The service that fills ad units from several networks. Its events come on the main thread.</summary>
public interface IAdMediation
{
    event Action? Initialized;

    event Action<AdFormat, AdEvent, AdInfo>? Reported;

    void Initialize();

    /// <summary>Whether ads may be chosen by what is known of the player.</summary>
    void SetHasUserConsent(bool consent);

    /// <summary>Loads a full-screen unit. A loaded ad shows once.</summary>
    void Load(AdFormat format, string unitId);

    bool IsReady(string unitId);

    /// <summary>Ends in <see cref="AdEvent.Hidden"/> or <see cref="AdEvent.DisplayFailed"/>.</summary>
    void Show(string unitId);

    /// <summary>Makes the banner, hidden, at the bottom centre. It keeps itself loaded.</summary>
    void CreateBanner(string unitId, Color background, params (string Name, string Value)[] extraParameters);

    void ShowBanner();

    void HideBanner();
}
