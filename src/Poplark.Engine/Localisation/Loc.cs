/*
 * Forwards to the Localisation that App.Service gives at the time of each call, and keeps no state
 * of its own.
 */
namespace Poplark.Engine;

/// <summary>The run's texts; see <see cref="Localisation"/>.</summary>
public static class Loc
{
    public static event Action Changed
    {
        // Attaches to the instance of this moment; a later removal must reach the same one.
        add => Texts.Changed += value;
        remove => Texts.Changed -= value;
    }

    /// <summary>A two-letter code.</summary>
    public static string Language
    {
        get => Texts.Language;
        set => Texts.Language = value;
    }

    private static Localisation Texts => App.Service<Localisation>();

    public static string Get(string key) => Texts.Get(key);

    public static string Format(string key, params object?[] args) => Texts.Format(key, args);

    public static bool Has(string key) => Texts.Has(key);
}
