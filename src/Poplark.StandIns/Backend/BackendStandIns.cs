using KVX;
using Poplark.Platform;

namespace Poplark.StandIns;

public static class BackendStandIns
{
    /// <summary>Provides the network with the local backend behind it, and the device. Storage must be there already.</summary>
    /// <param name="addresses">Where the client will be sending.</param>
    public static RoutedNetwork Provide(App app, BackendAddresses addresses, bool tester)
    {
        var local = new LocalBackend(app.Options.Time, app.Content.Folder, tester, isNewInstall: !HasPlayedBefore());
        var needsUplink = Uri.TryCreate(addresses.config, UriKind.Absolute, out var address)
            && !address.IsLoopback && !RoutedNetwork.IsLocal(address);

        var network = app.Provide(new RoutedNetwork(local, app.Options.Time, needsUplink));
        app.Provide<INetwork>(network);
        app.Provide<IDevice>(new DesktopDevice());
        return network;
    }

    static bool HasPlayedBefore() => Prefs.HasKey(nameof(KVXTotalTimePlay));
}
