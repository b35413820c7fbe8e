using KVX;
using Poplark.Platform;

namespace Poplark.StandIns;

public static class BackendStandIns
{
    /// <summary>Provides the network with the local backend behind it, and the device. The settings must be there already.</summary>
    /// <param name="backendUrl">One real server for every role, in place of the settings' addresses.</param>
    /// <exception cref="FormatException">That address is not one that a token may be sent to.</exception>
    public static RoutedNetwork Provide(App app, bool tester, string? backendUrl = null)
    {
        var settings = KVXSettings.LoadSettings();
        if (settings is not null && backendUrl is not null) settings.addresses = BackendAddresses.AllAt(backendUrl);

        var local = new LocalBackend(app.Options.Time, app.Content.Folder, tester, isNewInstall: !HasPlayedBefore());
        var needsUplink = Uri.TryCreate(settings?.addresses.config, UriKind.Absolute, out var address)
            && !address.IsLoopback && !RoutedNetwork.IsLocal(address);

        var network = app.Provide(new RoutedNetwork(local, app.Options.Time, needsUplink));
        app.Provide<INetwork>(network);
        app.Provide<IDevice>(new DesktopDevice());
        return network;
    }

    private static bool HasPlayedBefore() => Prefs.HasKey(nameof(KVXTotalTimePlay));
}
