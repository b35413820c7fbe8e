using System.Globalization;

namespace KVX;

/// <summary>Checks and builds addresses that come from settings, replies or callers.</summary>
public static class WebAddress
{
    public static bool IsWeb(string? address) => Parse(address) is not null;

    /// <summary>The access token is sent to a base address, so plain HTTP will do only where it cannot leave the machine.</summary>
    public static bool IsSafeBase(string? address) =>
        Parse(address) is { Query: "", Fragment: "", UserInfo: "" } uri && (uri.Scheme == Uri.UriSchemeHttps || uri.IsLoopback);

    /// <summary>A safe base address without its trailing slash.</summary>
    public static string CheckedBase(string? address) => IsSafeBase(address)
        ? Parse(address)!.AbsoluteUri.TrimEnd('/')
        : throw new FormatException("A backend address must be https://host[/path] (http only on loopback).");

    /// <summary>Fills the placeholders of a path with percent-encoded values.</summary>
    public static string Fill(string template, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, template, [.. values.Select(Encode)]);

    private static object Encode(object? value) => Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");

    private static Uri? Parse(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;
}
