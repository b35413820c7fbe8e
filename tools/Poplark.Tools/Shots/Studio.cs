namespace Poplark.Tools;

/// <summary>Where one tour of the game takes its pictures. It also notes the labels in them that are hard to read.</summary>
public sealed class Studio(string folder, DriverOptions options) : IDisposable
{
    private Driver? game;

    /// <summary>The language and screen that were asked for.</summary>
    public DriverOptions Options => options;

    public List<string> Taken { get; } = [];
    public List<string> Faults { get; } = [];

    /// <summary>Starts a fresh install, ending the one before.</summary>
    public Driver Start(Func<DriverOptions, DriverOptions>? adjust = null)
    {
        game?.Dispose();
        return game = new Driver(adjust?.Invoke(options) ?? options);
    }

    public void Snap(string name, float settle = 1)
    {
        var current = game ?? throw new InvalidOperationException("No game has been started.");
        current.Wait(settle);
        current.SavePicture(Path.Combine(folder, name + ".png"));
        Taken.Add(name);
        foreach (var label in current.App.Scenes.FindAll<Label>().Where(label => label.IsCramped || label.LacksGlyphs))
            Faults.Add($"{name}: \"{label.Text}\" in {label.Node.Path} {(label.IsCramped ? "is cramped" : "lacks a glyph")}");
    }

    public void Dispose() => game?.Dispose();

    internal void Fail(string tour, Exception fault)
    {
        Faults.Add($"{tour}: {fault}");
        game?.SavePicture(Path.Combine(folder, $"failed-{tour}.png"));
    }
}
