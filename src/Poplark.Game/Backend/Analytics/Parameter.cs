/*
 * Turns text, whole numbers and fractions into the text that events carry. Numbers are formatted
 * with the invariant culture, so 1.5 keeps its point whatever the device's language.
 */
using System.Globalization;
using MessagePack;

namespace KVX;

/// <summary>A named value of an event. Every value travels as text.</summary>
[MessagePackObject]
public sealed class Parameter
{
    [Key(0)] public readonly string name;
    [Key(1)] public readonly string value;

    [SerializationConstructor]
    public Parameter(string name, string? value)
    {
        this.name = name;
        // Null becomes empty text, so the parameter is still sent.
        this.value = value ?? "";
    }

    public Parameter(string name, long value) : this(name, value.ToString(CultureInfo.InvariantCulture))
    {
    }

    public Parameter(string name, double value) : this(name, value.ToString("G15", CultureInfo.InvariantCulture))
    {
    }
}
