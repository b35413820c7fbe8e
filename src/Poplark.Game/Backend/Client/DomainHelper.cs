/*
 * Holds two sets of base addresses in the app's state and builds request URLs from them.
 * SetDefaults and the dictionary overload of SetDomain change Stored; the environment overload
 * then derives Active from it, which serves the roles other than config.
 */
using Environment = KVX.Core.Environment;

namespace KVX;

/// <summary>Which base address serves each role. New bases take effect when the environment is next applied.</summary>
public static class DomainHelper
{
    private sealed class Bases
    {
        public BackendAddresses Stored = new();
        public BackendAddresses Active = new();
    }

    /// <summary>
    /// Read from Stored, so a new default applies to the configuration fetch before any environment
    /// is set.
    /// </summary>
    public static string domainKVXConfig => State.Stored.config;
    public static string domainKVX => State.Active.kvxProd;
    public static string domainSSO => State.Active.sso;
    public static string domainGame => State.Active.game;
    public static string domainAds => State.Active.ads;
    public static string domainAnalytic => State.Active.kvxAnalytic;
    public static string domainSessionTime => State.Active.kvxSessionTime;

    private static Bases State => App.State<Bases>();

    /// <summary>
    /// Without a client this is false, which selects the other paths.
    /// </summary>
    private static bool UsesMessagePack => KVXBehaviour.instance?.GetRequestContentType() == RequestContentType.MessagePack;

    /// <exception cref="FormatException">An address is not one that a token may be sent to.</exception>
    public static void SetDefaults(BackendAddresses addresses) => State.Stored = addresses.Checked();

    public static void SetDomain(Dictionary<string, string?> domains) => State.Stored.Apply(domains);

    /// <summary>
    /// Production takes a copy because Apply changes Stored in place, which would otherwise reach
    /// Active at once. Development points the roles at kvxDev.
    /// </summary>
    public static void SetDomain(Environment environment) => State.Active = environment switch
    {
        Environment.Production => State.Stored with { },
        Environment.Development => BackendAddresses.AllAt(State.Stored.kvxDev),
        _ => State.Active,
    };

    public static string GetConfigUrl() => FormatUrl(domainKVXConfig, "/api/config");

    public static string GetLoginUrl() => FormatUrl(domainSSO, UsesMessagePack ? "/api/auth/sdk/login" : "/api/auth/login");

    public static string GetLogEventUrl() =>
        FormatUrl(domainAnalytic, UsesMessagePack ? "/api/analytic/log/event/batch" : "/api/analytic/log/eventbatch");

    public static string FormatUrl(string domain, string api) => domain + api;
}
