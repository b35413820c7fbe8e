namespace KVX;

/// <summary>The base address of each of the backend's roles. The reserved ".invalid" host names the local backend.</summary>
public sealed record BackendAddresses
{
    private const string Local = "https://backend.poplark.invalid";

    public string config = Local;
    public string game = Local;
    public string kvxProd = Local;
    public string kvxDev = Local;
    public string sso = Local;
    public string ads = Local;
    public string kvxAnalytic = Local;
    public string kvxSessionTime = Local;

    /// <summary>One server for every role.</summary>
    /// <exception cref="FormatException">The address is not one that a token may be sent to.</exception>
    public static BackendAddresses AllAt(string address) => new BackendAddresses().Map(_ => address);

    /// <summary>A copy with every base in its plain form.</summary>
    /// <exception cref="FormatException">An address is not one that a token may be sent to.</exception>
    public BackendAddresses Checked() => Map(address => address);

    /// <summary>Takes the bases of a configuration reply. It throws at a missing or unsafe one, and keeps those before it.</summary>
    public void Apply(Dictionary<string, string?> domains) => Replace((role, _) => domains[role]);

    private BackendAddresses Map(Func<string, string> change)
    {
        var copy = this with { config = WebAddress.CheckedBase(change(config)) };
        copy.Replace((_, address) => change(address));
        return copy;
    }

    private void Replace(Func<string, string, string?> next)
    {
        Set(ref game, nameof(game));
        Set(ref kvxProd, nameof(kvxProd));
        Set(ref kvxDev, nameof(kvxDev));
        Set(ref sso, nameof(sso));
        Set(ref ads, nameof(ads));
        Set(ref kvxAnalytic, nameof(kvxAnalytic));
        Set(ref kvxSessionTime, nameof(kvxSessionTime));

        void Set(ref string address, string role) => address = WebAddress.CheckedBase(next(role, address));
    }
}
