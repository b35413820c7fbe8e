using Poplark.Platform;

namespace Poplark.StandIns;

/// <summary>How a host wants the game started.</summary>
public sealed record LaunchOptions(AppOptions App)
{
    /// <summary>Replaces the content's "settings.json".</summary>
    public string? SettingsFile { get; init; }

    public string SettingsPath => SettingsFile ?? App.Content.PathOf("settings.json");

    /// <summary>Sends every backend request to this address instead of the local backend.</summary>
    public Uri? Backend { get; init; }

    /// <summary>The local backend answers as the development environment.</summary>
    public bool Tester { get; init; }

    /// <summary>Shows the frame rate over the game.</summary>
    public bool ShowFrameRate { get; init; }

    /// <summary>Opens the level editor instead of the game.</summary>
    public bool Editor { get; init; }

    /// <summary>Takes each address or file that the game wants the desktop to open.</summary>
    public Action<string> Open { get; init; } = SystemLinkOpener.OpenOnDesktop;

    /// <summary>Takes each notification that falls due while the game runs.</summary>
    public Action<GameNotification>? Notify { get; init; }

    /// <summary>Runs once the services are there and before the first scene, to watch or replace some of them.</summary>
    public Action<App>? Prepare { get; init; }
}
