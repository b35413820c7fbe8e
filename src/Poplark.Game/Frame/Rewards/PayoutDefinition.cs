namespace Poplark.Frame;

public enum PayoutType { Other, Currency, Item, Resource }

/// <summary>An amount of one item on its way to the player. Every grant travels as a list of these.</summary>
public sealed class PayoutDefinition(string subtype, double quantity)
{
    public PayoutType type = PayoutType.Item;

    /// <summary>The item id in decimal digits.</summary>
    public string subtype = subtype;

    /// <summary>Seconds, for unlimited life.</summary>
    public double quantity = quantity;

    public PayoutDefinition() : this("", 0) { }

    public PayoutDefinition(CollectibleType item, double quantity) : this(item.ToSubtype(), quantity) { }

    public CollectibleType Item => Items.FromSubtype(subtype);
}
