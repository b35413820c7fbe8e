/*
 * Pairs an item id with an amount that code uses as the number Count and JSON carries as the text
 * count; the serialization callbacks copy one to the other, so a change to Count reaches the text
 * only at the next OnSerializing.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Liveops;

/// <summary>An item id and an amount that JSON holds as text.</summary>
public sealed class CountObject : IJsonOnSerializing, IJsonOnDeserialized, IEqualityComparer<CountObject>
{
    public string id = "";
    public string count = "";

    public CountObject() { }

    public CountObject(string id, int count)
    {
        this.id = id;
        Count = count;
        OnSerializing();
    }

    public static CountObject Zero => new("", 0);

    [JsonIgnore]
    public int Count { get; set; }

    public void OnSerializing() => count = Count.ToString(CultureInfo.InvariantCulture);

    public void OnDeserialized()
    {
        // Text that is not an integer or overflows leaves amount at 0, so loading goes on with
        // Count 0.
        if (!int.TryParse(count, CultureInfo.InvariantCulture, out int amount))
            Log.Error($"Can not parse value of {count} after deserializing");
        Count = amount;
    }

    public bool Equals(CountObject? x, CountObject? y) => x?.id == y?.id && x?.Count == y?.Count;

    public int GetHashCode(CountObject obj) => $"{obj.id}_{obj.Count}".GetHashCode();

    public PayoutDefinition ToPayout() => new(id, Count);
}
