namespace Liveops;

/// <summary>An item id and an amount, as the event tables write them.</summary>
public record struct CountStruct(string id, int count) : IEqualityComparer<CountStruct>
{
    public static CountStruct Zero => new("", 0);

    public static implicit operator CountObject(CountStruct value) => new(value.id, value.count);

    public readonly bool Equals(CountStruct x, CountStruct y) => x == y;

    public readonly int GetHashCode(CountStruct obj) => $"{obj.id}_{obj.count}".GetHashCode();
}
