namespace Poplark.Look;

/// <summary>Something to say in whichever language is current. A plain string converts to one as a key.</summary>
public readonly record struct Phrase(Func<string> Say)
{
    public static readonly Phrase Empty = Raw("");

    public static implicit operator Phrase(string key) => new(() => Loc.Get(key));

    public static Phrase Of(string key, params object?[] args) => new(() => Loc.Format(key, args));

    /// <summary>A number, a name or a price: the same in every language.</summary>
    public static Phrase Raw(object value) => new(() => $"{value}");
}
