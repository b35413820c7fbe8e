namespace Poplark.Platform;

/// <summary>An entry of the store catalogue.</summary>
public sealed class Product
{
    public string id = "";
    public string nameKey = "";
    public string art = "";

    /// <summary>The text key of the ribbon across its card, if it has one.</summary>
    public string tagKey = "";

    /// <summary>US dollars.</summary>
    public decimal price;

    public bool oneTime;
    public List<PayoutDefinition> payouts = [];
}
