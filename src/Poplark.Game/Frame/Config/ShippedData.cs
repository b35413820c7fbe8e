namespace Poplark.Frame;

/// <summary>The tables in the content's "Data" folder, by name without the extension.</summary>
public static class ShippedData
{
    /// <summary>The table's JSON, or null when it is not shipped.</summary>
    public static string? Text(string name) => Content.Current.ReadText($"Data/{name}.json");

    /// <summary>A fresh copy of a table that the game cannot do without.</summary>
    public static T Read<T>(string name) =>
        Json.Read<T>(Text(name) ?? throw new FileNotFoundException($"The table {name} is not shipped."));

    public static T? ReadIfShipped<T>(string name) where T : class => Text(name) is { } text ? Json.Read<T>(text) : null;

    /// <summary>A remote value if it parses and holds all that is read from it, otherwise the table of the same name.</summary>
    public static T OverriddenBy<T>(string? remoteText, string name, Func<T, bool> isComplete) where T : class
    {
        if (Json.TryRead<T>(remoteText) is { } remote && isComplete(remote))
            return remote;
        if (!string.IsNullOrEmpty(remoteText))
            Log.Warning($"The remote value {name} is unusable; the shipped one stands in.");
        return Read<T>(name);
    }
}
