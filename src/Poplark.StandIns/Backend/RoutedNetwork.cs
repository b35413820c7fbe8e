using System.Net.NetworkInformation;
using Poplark.Platform;

namespace Poplark.StandIns;

/// <summary>
/// Hands requests for the reserved ".invalid" hosts, which can never exist, to the local backend, and all others to
/// real sockets. With the shipped addresses no socket is ever made.
/// </summary>
/// <param name="needsUplink">Whether the backend is on another machine, so that the state of the network matters.</param>
public sealed class RoutedNetwork(LocalBackend local, TimeProvider time, bool needsUplink) : HttpMessageHandler, INetwork
{
    private static readonly TimeSpan ProbeInterval = TimeSpan.FromSeconds(2);

    private readonly Lazy<HttpMessageInvoker> sockets = new(() => new HttpMessageInvoker(new SocketsHttpHandler
    {
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    }));

    private volatile bool hasUplink = true;
    private ITimer? probe;

    public LocalBackend Local => local;

    /// <summary>Pulls the plug: the game sees no network, and nothing gets through.</summary>
    public bool Offline { get; set; }

    public bool IsReachable
    {
        get
        {
            // Listing the interfaces takes milliseconds, too long for a frame.
            if (needsUplink) probe ??= time.CreateTimer(_ => Probe(), null, TimeSpan.Zero, ProbeInterval);
            return !Offline && hasUplink;
        }
    }

    public HttpMessageHandler Handler => this;

    /// <summary>Whether anything has gone out over a socket.</summary>
    public bool HasUsedSockets => sockets.IsValueCreated;

    public static bool IsLocal(Uri address) => address.Host.EndsWith(".invalid", StringComparison.Ordinal);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (Offline) throw new HttpRequestException("Cannot connect to destination host");
        if (IsLocal(request.RequestUri!)) return Task.FromResult(local.Answer(request));

        // Proxy discovery and connecting begin on the caller's thread, which would be the game's.
        return Task.Run(() => sockets.Value.SendAsync(request, cancellationToken), cancellationToken);
    }

    protected override void Dispose(bool disposing)
    {
        probe?.Dispose();
        if (sockets.IsValueCreated) sockets.Value.Dispose();
        base.Dispose(disposing);
    }

    private void Probe()
    {
        try
        {
            hasUplink = NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            hasUplink = true; // Unknown: let the requests find out.
        }
    }
}
